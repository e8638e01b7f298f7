namespace Numbo.Game.State.Models;

/// <summary>One object-specific value of a saved play object, such as what a hand holds.</summary>
public class PlayKeyValueModel : SaveRecord
{
    public string k = "";
    public string v = "";
}
