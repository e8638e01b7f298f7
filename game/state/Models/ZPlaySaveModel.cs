namespace Zaru.Playable;

/// <summary>Everything the playground keeps between visits: one record per saveable object.</summary>
public class ZPlaySaveModel
{
    public List<ZPlaySaveObjectModel> objs = [];
}
