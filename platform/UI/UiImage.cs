using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Platform.UI;

/// <summary>A sprite stretched over its UI rect, or a plain coloured rectangle when it has no sprite.</summary>
public sealed class UiImage : Component
{
    Material? _material;

    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>Keep the drawing's proportions inside the rect instead of stretching it.</summary>
    public bool PreserveAspect { get; set; } = true;

    /// <summary>Whether this image catches taps.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Corner radius of a plain rectangle, in canvas units.</summary>
    public float CornerRadius { get; set; }

    public Material Material
    {
        get => _material ??= new Material();
        set => _material = value;
    }

    public bool HasMaterial => _material is not null;

    /// <summary>The part of the rect the drawing covers, in the rect's local units.</summary>
    public Rect DrawRect
    {
        get
        {
            var r = Transform.Rect?.LocalRect ?? default;
            if (Sprite is null || !PreserveAspect || r.Width <= 0 || r.Height <= 0) return r;
            var aspect = Sprite.Size.X / Math.Max(Sprite.Size.Y, 1e-6f);
            var w = r.Width;
            var h = w / aspect;
            if (h > r.Height) { h = r.Height; w = h * aspect; }
            return new Rect(r.Center.X - w / 2, r.Center.Y - h / 2, w, h);
        }
    }
}
