using Numbo.Framework.Core.Engine;
using Numbo.Platform.Core;

namespace Numbo.Framework.Core.Utils;

public static class ResourcesExt
{
    /// <summary>A resource by path, or none; the resource store logs a missing one once.</summary>
    public static T? LoadResource<T>(string path, bool assertIfNull = true) where T : class
    {
        var loaded = Runtime.Current.Resources.Load<T>(path);
        if (assertIfNull) Assert.Null(loaded, "Can't load Resources from path = " + path);
        return loaded;
    }
}
