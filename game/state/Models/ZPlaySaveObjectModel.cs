namespace Zaru.Playable;

/// <summary>The saved state of one play object of the playground.</summary>
public class ZPlaySaveObjectModel
{
    public string id = "";
    public string facId = "";
    public string parentId = "";
    /// <summary>None until the object was first saved; written to disk as zeros.</summary>
    public ZPlayPosModel? pos;
    public List<ZPlayKVModel> kv = [];
}
