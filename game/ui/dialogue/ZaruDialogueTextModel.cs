namespace Zaru;

/// <summary>One line of a chunk; it may carry colour tags.</summary>
public class ZaruDialogueTextModel
{
    public string text = "";
}
