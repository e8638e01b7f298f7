using Numbo.Platform.Core;

namespace Numbo.Framework.Core.Utils;

public static class SceneObjectExt
{
    /// <summary>
    /// A copy of the object made from the template it came from, under parent, renamed when a name is given.
    /// An object not made from a template cannot be copied: that is logged and none comes back.
    /// </summary>
    public static T? Clone<T>(this SceneObject obj, SceneObject? parent, string? name = null) where T : class
    {
        if (obj.SourceTemplate is not { } template)
        {
            obj.Runtime.Log.Warn($"{obj.Path} was not made from a template and cannot be copied");
            return null;
        }
        var copy = template.Instantiate(parent, name ?? obj.Name + "(Clone)");
        return copy.GetInChildren<T>(includeInactive: true);
    }

    /// <summary>Every T on the object and below it, in hierarchy order, calling each on every one first.</summary>
    public static List<T> GetComponentsInChildrenWithCallback<T>(this SceneObject obj, bool includeInactive, Action<T> each) where T : class
    {
        var all = obj.GetAllInChildren<T>(includeInactive);
        foreach (var c in all) each(c);
        return all;
    }
}
