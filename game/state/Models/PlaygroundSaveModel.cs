namespace Numbo.Game.State.Models;

/// <summary>Everything the playground keeps between visits: one record per saveable object.</summary>
public class PlaygroundSaveModel : SaveRecord
{
    public List<PlayObjectSaveModel> objs = [];
}
