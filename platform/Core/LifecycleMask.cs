/*
 * Finds by reflection which frame callbacks a component type overrides, and caches the answer per
 * type as combinable bits.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Numbo.Platform.Core;

/// <summary>Which per-frame callbacks a component type implements; the frame loop only visits those.</summary>
[Flags]
internal enum LifecycleMask
{
    None = 0,
    /// <summary>
    /// Each value is its own bit, so Update with LateUpdate gives 5 and one pass can be tested with
    /// &amp;.
    /// </summary>
    Update = 1,
    FixedUpdate = 2,
    LateUpdate = 4,
}

internal static class LifecycleMasks
{
    static readonly ConcurrentDictionary<Type, LifecycleMask> Cache = new();

    public static LifecycleMask Of(Type type) => Cache.GetOrAdd(type, Compute);

    static LifecycleMask Compute(Type type)
    {
        var mask = LifecycleMask.None;
        if (Overrides(type, nameof(Component.Update))) mask |= LifecycleMask.Update;
        if (Overrides(type, nameof(Component.FixedUpdate))) mask |= LifecycleMask.FixedUpdate;
        if (Overrides(type, nameof(Component.LateUpdate))) mask |= LifecycleMask.LateUpdate;
        return mask;
    }

    static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public);
        // GetMethod also finds inherited methods, so an override in an intermediate base class
        // sets the bit too.
        return method is not null && method.DeclaringType != typeof(Component);
    }
}
