namespace Numbo.Game.UI.Dialogue;

/// <summary>A dialogue in one language: its chunks in the order the tutor says them.</summary>
public class DialogueModel
{
    public string langId = "";
    public List<DialogueChunkModel> chunks = [];
}
