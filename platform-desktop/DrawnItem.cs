using System.Numerics;
using Raylib_cs;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;
using PColor = Numbo.Platform.Rendering.Color;

namespace Numbo.Platform.Desktop;

/// <summary>How a frame was drawn.</summary>
public enum FrameDrawing { Full, Partial, Unchanged }

/// <summary>
/// What one item of the render list looked like when it was drawn: everything that decides its pixels, and
/// where on screen they fell. Two frames whose items are all the same draw the same picture.
/// </summary>
struct DrawnItem
{
    public DrawKind Kind;

    /// <summary>The sprite or the label drawn.</summary>
    public object? Thing;

    /// <summary>The lines of a label, or the colours of a gradient backdrop, as the drawing used them.</summary>
    public object? Look;
    public TexturePart? Texture;
    public Matrix3x2 ToScreen;
    public Rect Local;
    public PColor Color, Left, Right;
    public bool FlipX, FlipY;
    public float Corner, Alpha;
    public Rect? Clip;
    public int Style;

    /// <summary>Which of its label's layouts a text was drawn from.</summary>
    public int Edition;

    /// <summary>Screen pixels the item may touch (origin bottom-left), cut to its clip.</summary>
    public Rect Bounds;

    /// <summary>For how many frames before this one the item has looked the same.</summary>
    public int Unchanged;

    /// <summary>
    /// How slowly it moves: how many of its last changes in a row came each after it had looked the same for a few
    /// frames, or (negative) how many came each soon after the one before.
    /// </summary>
    public int Pace;

    /// <summary>For how many frames it had looked the same before it last changed.</summary>
    public int Rest;

    public readonly bool Same(in DrawnItem o) => ToScreen == o.ToScreen && SameButPlace(o);

    /// <summary>The same thing looking the same, wherever it is.</summary>
    public readonly bool SameButPlace(in DrawnItem o) =>
        Kind == o.Kind && ReferenceEquals(Thing, o.Thing) && ReferenceEquals(Look, o.Look) && Texture == o.Texture
        && Local == o.Local && Color == o.Color && Left == o.Left && Right == o.Right
        && FlipX == o.FlipX && FlipY == o.FlipY && Corner == o.Corner && Alpha == o.Alpha && Clip == o.Clip && Style == o.Style && Edition == o.Edition;
}
