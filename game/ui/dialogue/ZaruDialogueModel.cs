namespace Zaru;

/// <summary>A dialogue in one language: its chunks in the order the tutor says them.</summary>
public class ZaruDialogueModel
{
    public string langId = "";
    public List<ZaruDialogueChunkModel> chunks = [];
}
