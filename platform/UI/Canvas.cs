using System.Numerics;
using Numbo.Platform.Core;

namespace Numbo.Platform.UI;

/// <summary>
/// The root of a UI layer. Its children are laid out in canvas units on a 1136 x 640 reference screen,
/// scaled to the window (the geometric mean of the width and height ratios, so neither side is favoured).
/// Canvases draw over the world, lowest <see cref="SortOrder"/> first.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DefaultReference = new(1136f, 640f);

    public Vector2 ReferenceResolution { get; set; } = DefaultReference;

    /// <summary>0 matches the width, 1 the height, 0.5 both equally.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    public int SortOrder { get; set; }

    public float ScaleFactor
    {
        get
        {
            var s = Runtime.Screen;
            var lw = MathF.Log2(s.Width / ReferenceResolution.X);
            var lh = MathF.Log2(s.Height / ReferenceResolution.Y);
            return MathF.Pow(2f, lw + (lh - lw) * MatchWidthOrHeight);
        }
    }

    /// <summary>The canvas in its own units: origin bottom-left.</summary>
    public Vector2 Size
    {
        get
        {
            var k = ScaleFactor;
            return new Vector2(Runtime.Screen.Width / k, Runtime.Screen.Height / k);
        }
    }

    public Matrix3x2 CanvasToScreen => Matrix3x2.CreateScale(ScaleFactor);

    public Vector2 ScreenToCanvas(Vector2 screen) => screen / ScaleFactor;
}
