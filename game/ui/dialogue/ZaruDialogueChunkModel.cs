namespace Zaru;

/// <summary>The lines the bubble shows together; the child moves on chunk by chunk.</summary>
public class ZaruDialogueChunkModel
{
    public List<ZaruDialogueTextModel> texts = [];
}
