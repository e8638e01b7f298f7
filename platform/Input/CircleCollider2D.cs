using System.Numerics;
using Numbo.Platform.Core;

namespace Numbo.Platform.Input;

/// <summary>A disc that catches presses: round buttons and balls take taps only on what looks like them.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    public override Rect LocalBounds => new(Offset.X - Radius, Offset.Y - Radius, Radius * 2f, Radius * 2f);

    public override bool ContainsLocal(Vector2 local) => Vector2.DistanceSquared(local, Offset) <= Radius * Radius;
}
