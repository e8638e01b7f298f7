using System.Numerics;
using Platform.Input;
using Platform.Rendering;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Platform.Desktop;

/// <summary>
/// Drawn over the frame: a soft glow around the tappable thing under the mouse, and the keyboard's focus ring, a
/// sunflower ring with the game's dark rim that breathes gently so a child's eye finds it. Both hug the thing's
/// shape: a circle round a round button, a rounded card round a drawing or a wide button.
/// </summary>
public sealed class FocusOverlay
{
    static readonly RColor Ink = new(0x2b, 0x23, 0x40, 0xff);
    static readonly RColor Sunflower = new(0xff, 0xc8, 0x3d, 0xff);
    static readonly RColor Glow = new(0xff, 0xff, 0xff, 0x4c);
    static readonly RColor GlowRim = new(0xff, 0xff, 0xff, 0xb0);

    MouseCursor _cursor = MouseCursor.Default;
    readonly List<Rect> _drawn = [];

    /// <summary>The screen areas (origin bottom-left) drawn over this frame, which must be drawn afresh under it next frame.</summary>
    public IReadOnlyList<Rect> Drawn => _drawn;

    public void Draw(RenderList render, FocusNavigator focus, int height, double time)
    {
        _drawn.Clear();
        var ring = focus.RingVisible ? focus.Focused : null;
        if (focus.Hovered is { } hovered && hovered != ring && ScreenBounds.Of(render, hovered) is { } h)
        {
            var box = Grow(ToWindow(h, height), 5f);
            Note(box, height);
            var roundness = Roundness(box);
            Raylib.DrawRectangleRounded(box, roundness, 24, Glow with { A = 0x26 });
            Raylib.DrawRectangleRoundedLinesEx(box, roundness, 24, 5f, GlowRim);
        }
        if (ring is not null && ScreenBounds.Of(render, ring) is { } f)
        {
            var breathe = 1.5f + 1.5f * MathF.Sin((float)(time * Math.PI * 2 * 0.8));
            var box = Grow(ToWindow(f, height), 10f + breathe);
            Note(Grow(box, 3f), height);
            var roundness = Roundness(box);
            Raylib.DrawRectangleRoundedLinesEx(Grow(box, 3f), Roundness(Grow(box, 3f)), 24, 12f, Ink);
            Raylib.DrawRectangleRoundedLinesEx(box, roundness, 24, 6f, Sunflower);
        }
    }

    /// <summary>The hand over anything that can be tapped, the arrow elsewhere.</summary>
    public void UpdateCursor(FocusNavigator focus)
    {
        var wanted = focus.Hovered is not null ? MouseCursor.PointingHand : MouseCursor.Default;
        if (wanted == _cursor) return;
        _cursor = wanted;
        Raylib.SetMouseCursor(wanted);
    }

    // The lines are drawn outside the box, up to their width: the area reaches that far and a pixel more.
    void Note(Rectangle box, int height) => _drawn.Add(new Rect(box.X - 14, height - (box.Y + box.Height) - 14, box.Width + 28, box.Height + 28));

    static Rectangle ToWindow(Rect r, int height) => new(r.X, height - r.YMax, r.Width, r.Height);

    static Rectangle Grow(Rectangle r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);

    /// <summary>Buttons (small and near-square) get a circle; bigger or wider things the corners of a rounded card, never a sharp box.</summary>
    static float Roundness(Rectangle r)
    {
        var shortSide = MathF.Min(r.Width, r.Height);
        if (shortSide <= 0) return 0;
        var longSide = MathF.Max(r.Width, r.Height);
        var radius = longSide / shortSide < 1.3f && shortSide <= 150f ? shortSide / 2 : MathF.Min(shortSide / 2, 28f);
        return Math.Clamp(2 * radius / shortSide, 0f, 1f);
    }
}
