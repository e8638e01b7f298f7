using System.Numerics;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Platform.Input;

/// <summary>A rectangle that catches presses, centred on <see cref="Collider2D.Offset"/>.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    public override Rect LocalBounds => new(Offset.X - Size.X / 2f, Offset.Y - Size.Y / 2f, Size.X, Size.Y);

    public override bool ContainsLocal(Vector2 local) => LocalBounds.Contains(local);

    /// <summary>Covers exactly what the sprite draws (its rectangle about the pivot).</summary>
    public BoxCollider2D FitTo(Sprite? sprite)
    {
        var r = sprite?.LocalRect() ?? default;
        Size = r.Size;
        Offset = r.Center;
        return this;
    }
}
