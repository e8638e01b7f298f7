using System.Numerics;
using Numbo.Platform.Core;

namespace Numbo.Platform.Input;

/// <summary>
/// A shape in the world that catches pointer presses, in its object's local units (so it moves, turns and
/// scales with the object). It does nothing else: there is no physics.
/// </summary>
public abstract class Collider2D : Component
{
    /// <summary>The shape's centre in local units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Whether a point in local units lies on the shape.</summary>
    public abstract bool ContainsLocal(Vector2 local);

    /// <summary>The shape's box in local units.</summary>
    public abstract Rect LocalBounds { get; }

    /// <summary>Whether a world point lies on the shape (depth ignored).</summary>
    public bool OverlapPoint(Vector2 world)
    {
        if (!Matrix3x2.Invert(Transform.LocalToWorld, out var inv)) return false;
        return ContainsLocal(Vector2.Transform(world, inv));
    }

    /// <summary>The axis-aligned box the shape covers in the world.</summary>
    public Rect WorldBounds => LocalBounds.Transformed(Transform.LocalToWorld);
}
