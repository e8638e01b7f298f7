namespace Numbo.Game.State.Models;

/// <summary>The saved state of one play object of the playground.</summary>
public class PlayObjectSaveModel : SaveRecord
{
    public string id = "";
    public string facId = "";
    public string parentId = "";
    /// <summary>None until the object was first saved; written to disk as zeros.</summary>
    public PlayPositionModel? pos;
    public List<PlayKeyValueModel> kv = [];
}
