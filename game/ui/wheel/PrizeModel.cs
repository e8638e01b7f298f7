namespace Numbo.Game.UI.Wheel;

/// <summary>One prize on the wheel: its drawing, its text, the coins it pays and its relative chance.</summary>
public class PrizeModel
{
    public string id = "";
    public string resourceId = "";
    public string desc = "";
    public int value;
    public int weight = 1;
}
