using System.Numerics;
using Numbo.Platform.Core;

namespace Numbo.Platform.Rendering;

/// <summary>Draws a sprite in the world at its object's transform, multiplied by a tint.</summary>
public sealed class SpriteView : Component
{
    Material? _material;

    public Sprite? Sprite { get; set; }

    /// <summary>Multiplies the drawing; alpha fades it.</summary>
    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public string SortingLayerName { get; set; } = SortingLayers.Default;
    public int SortingOrder { get; set; }
    public MaskInteraction MaskInteraction { get; set; }

    /// <summary>This view's own material; made on first use so shared drawings are never recoloured by accident.</summary>
    public Material Material
    {
        get => _material ??= new Material();
        set => _material = value;
    }

    public bool HasMaterial => _material is not null;

    /// <summary>The drawing's rectangle in local units (pivot at the origin), or empty without a sprite.</summary>
    public Rect LocalBounds => Sprite?.LocalRect() ?? default;

    /// <summary>The axis-aligned box the drawing covers in the world.</summary>
    public Rect WorldBounds => Sprite is null ? new Rect(Transform.Position.X, Transform.Position.Y, 0, 0) : LocalBounds.Transformed(Transform.LocalToWorld);

    public Vector2 Size => WorldBounds.Size;

    public bool IsVisible => IsActiveAndEnabled && Sprite is not null && Color.A > 0f;
}
