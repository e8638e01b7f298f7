namespace Numbo.Game.UI.Dialogue;

/// <summary>The lines the bubble shows together; the child moves on chunk by chunk.</summary>
public class DialogueChunkModel
{
    public List<DialogueTextModel> texts = [];
}
