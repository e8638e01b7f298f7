using System.Numerics;
using Numbo.Platform.Core;
using Numbo.Platform.UI;

namespace Numbo.Platform.Rendering;

public enum DrawKind { Sprite, Rectangle, Text, Particle }

/// <summary>
/// One thing to draw this frame: a sprite, a plain rectangle or a text, given by its rectangle in local
/// units and the matrix from local units to screen pixels (origin bottom-left).
/// </summary>
public struct DrawItem
{
    public DrawKind Kind;
    public SceneObject Source;
    public Sprite? Sprite;
    public Rect LocalRect;
    public Matrix3x2 ToScreen;
    public Color Color;

    /// <summary>Left and right colours of the material (white when none).</summary>
    public Color MaterialLeft;
    public Color MaterialRight;
    public bool FlipX;
    public bool FlipY;
    public float CornerRadius;

    /// <summary>Screen rectangle to clip to, when a mask applies.</summary>
    public Rect? Clip;
    public TextLabel? Text;
    public float Alpha;

    /// <summary>The box the item covers on screen.</summary>
    public readonly Rect ScreenBounds => LocalRect.Transformed(ToScreen);
}
