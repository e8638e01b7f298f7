namespace Numbo.Game.UI.Dialogue;

/// <summary>One line of a chunk; it may carry colour tags.</summary>
public class DialogueTextModel
{
    public string text = "";
}
