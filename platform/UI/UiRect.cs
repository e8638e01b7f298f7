using System.Numerics;
using Numbo.Platform.Core;

namespace Numbo.Platform.UI;

/// <summary>
/// The rectangle of a UI object, placed inside its parent's rectangle by anchors (fractions of the parent,
/// from its bottom-left), a pivot (fraction of itself) and an offset of the pivot from the anchors.
/// Its transform's scale and rotation apply about the pivot.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size beyond the span of the anchors (the whole size when both anchors meet).</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>The parent's rectangle in the parent's local units.</summary>
    public Rect ParentRect
    {
        get
        {
            var parent = SceneObject.Parent;
            if (parent is null) return new Rect(0, 0, Runtime.Screen.Width, Runtime.Screen.Height);
            if (parent.Get<Canvas>() is { } canvas)
            {
                var size = canvas.Size;
                return new Rect(0, 0, size.X, size.Y);
            }
            return parent.Transform.Rect?.LocalRect ?? default;
        }
    }

    public Vector2 Size
    {
        get
        {
            var p = ParentRect;
            return (AnchorMax - AnchorMin) * p.Size + SizeDelta;
        }
        set
        {
            var p = ParentRect;
            SizeDelta = value - (AnchorMax - AnchorMin) * p.Size;
        }
    }

    public float Width { get => Size.X; set => Size = new Vector2(value, Size.Y); }
    public float Height { get => Size.Y; set => Size = new Vector2(Size.X, value); }

    /// <summary>This rectangle in its own units, with the pivot at the origin.</summary>
    public Rect LocalRect
    {
        get
        {
            var s = Size;
            return new Rect(-Pivot.X * s.X, -Pivot.Y * s.Y, s.X, s.Y);
        }
    }

    internal Vector2 PivotPositionInParent()
    {
        var p = ParentRect;
        var min = p.Min + p.Size * AnchorMin;
        var max = p.Min + p.Size * AnchorMax;
        return min + (max - min) * Pivot + AnchoredPosition;
    }

    /// <summary>The box this rectangle covers on screen (pixels, origin bottom-left).</summary>
    public Rect ScreenRect => LocalRect.Transformed(Transform.LocalToWorld);

    public bool ContainsScreenPoint(Vector2 screen)
    {
        var local = Vector2.Transform(screen, Transform.WorldToLocal);
        return LocalRect.Contains(local);
    }

    /// <summary>Both anchors at the parent's corners with no margin: fills the parent.</summary>
    public UiRect Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
        return this;
    }

    /// <summary>Anchors and pivot at the same point of the parent (for example (1, 1) for the top-right corner).</summary>
    public UiRect Anchor(Vector2 at, Vector2 size, Vector2 offset)
    {
        AnchorMin = AnchorMax = Pivot = at;
        SizeDelta = size;
        AnchoredPosition = offset;
        return this;
    }
}
