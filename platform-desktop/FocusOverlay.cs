using Raylib_cs;
using Numbo.Platform.Core;
using Numbo.Platform.Input;
using Numbo.Platform.Rendering;
using RColor = Raylib_cs.Color;

namespace Numbo.Platform.Desktop;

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

    /// <summary>One glow or ring: its box in window pixels (origin top-left) and how it is drawn.</summary>
    readonly struct Shape(Rectangle box, bool isRing)
    {
        public Rectangle Box { get; } = box;
        public bool IsRing { get; } = isRing;
    }

    // This frame's and the last frame's shapes, swapped each frame (nothing is made anew on a steady frame).
    List<Shape> _shapes = [], _lastShapes = [];
    List<Rect> _areas = [], _lastAreas = [];
    readonly List<Rect> _repaint = [];

    /// <summary>Whether this frame's glow and ring differ from the last frame's (a move of the mouse, the ring's breath).</summary>
    public bool Changed { get; private set; }

    /// <summary>
    /// The screen areas (origin bottom-left) to draw afresh before the overlay is drawn: where it was and where it
    /// will be, when it changed; none when it stands as it was, since the window still shows it.
    /// </summary>
    public IReadOnlyList<Rect> Repaint => _repaint;

    /// <summary>Works out this frame's glow and ring; call before the frame is drawn, then <see cref="Draw"/> after it.</summary>
    public void Plan(RenderList render, FocusNavigator focus, int width, int height, double time)
    {
        (_shapes, _lastShapes) = (_lastShapes, _shapes);
        (_areas, _lastAreas) = (_lastAreas, _areas);
        _shapes.Clear();
        _areas.Clear();
        var ring = focus.RingVisible ? focus.Focused : null;
        if (focus.Hovered is { } hovered && hovered != ring && ScreenBounds.Of(render, hovered) is { } h)
            Add(new Shape(Grow(ToWindow(h, height), 5f), false), height);
        if (ring is not null && ScreenBounds.Of(render, ring) is { } f)
        {
            var breathe = 1.5f + 1.5f * MathF.Sin((float)(time * Math.PI * 2 * 0.8));
            Add(new Shape(Inside(Grow(ToWindow(f, height), 10f + breathe), width, height), true), height);
        }
        if (Near(_shapes, _lastShapes))
        {
            // A glow round a place that breathes follows it in steps of a pixel, as the place itself is drawn.
            _shapes.Clear();
            _shapes.AddRange(_lastShapes);
            _areas.Clear();
            _areas.AddRange(_lastAreas);
        }
        Changed = !Same(_shapes, _lastShapes);
        _repaint.Clear();
        if (!Changed) return;
        _repaint.AddRange(_lastAreas);
        _repaint.AddRange(_areas);
    }

    /// <summary>
    /// Draws the glow and ring over the finished frame. <paramref name="redrawn"/>: the parts of the window the frame
    /// drew again, when only those; an overlay that stands as it was is drawn again only there, where the frame
    /// painted over it (drawn anywhere else, its soft glow would grow stronger frame by frame).
    /// </summary>
    public void Draw(IReadOnlyList<Rect>? redrawn, int height)
    {
        if (_shapes.Count == 0) return;
        if (Changed || redrawn is null)
        {
            DrawShapes();
            return;
        }
        for (var i = 0; i < redrawn.Count; i++)
        {
            var r = redrawn[i];
            Rlgl.DrawRenderBatchActive();
            Raylib.BeginScissorMode((int)r.X, (int)(height - r.YMax), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
            DrawShapes();
            Raylib.EndScissorMode();
        }
    }

    void DrawShapes()
    {
        foreach (var shape in _shapes)
        {
            var box = shape.Box;
            if (shape.IsRing)
            {
                Raylib.DrawRectangleRoundedLinesEx(Grow(box, 3f), Roundness(Grow(box, 3f)), 24, 12f, Ink);
                Raylib.DrawRectangleRoundedLinesEx(box, Roundness(box), 24, 6f, Sunflower);
            }
            else
            {
                var roundness = Roundness(box);
                Raylib.DrawRectangleRounded(box, roundness, 24, Glow with { A = 0x26 });
                Raylib.DrawRectangleRoundedLinesEx(box, roundness, 24, 5f, GlowRim);
            }
        }
    }

    void Add(Shape shape, int height)
    {
        _shapes.Add(shape);
        // The ring's dark rim reaches 3 px further out than its box.
        var box = shape.IsRing ? Grow(shape.Box, 3f) : shape.Box;
        // The lines are drawn outside the box, up to their width: the area reaches that far and a pixel more.
        _areas.Add(new Rect(box.X - 14, height - (box.Y + box.Height) - 14, box.Width + 28, box.Height + 28));
    }

    // Field by field: the window library's rectangle has no equality of its own, and comparing it as a value
    // would box both sides every frame.
    static bool Same(List<Shape> a, List<Shape> b)
    {
        if (a.Count != b.Count) return false;
        for (var i = 0; i < a.Count; i++)
        {
            var (p, q) = (a[i].Box, b[i].Box);
            if (a[i].IsRing != b[i].IsRing || p.X != q.X || p.Y != q.Y || p.Width != q.Width || p.Height != q.Height) return false;
        }
        return true;
    }

    /// <summary>The same shapes, every edge within a pixel of where it was.</summary>
    static bool Near(List<Shape> a, List<Shape> b)
    {
        if (a.Count != b.Count || a.Count == 0) return false;
        for (var i = 0; i < a.Count; i++)
        {
            var (p, q) = (a[i].Box, b[i].Box);
            if (a[i].IsRing != b[i].IsRing || MathF.Abs(p.X - q.X) >= 1f || MathF.Abs(p.Y - q.Y) >= 1f
                || MathF.Abs(p.X + p.Width - q.X - q.Width) >= 1f || MathF.Abs(p.Y + p.Height - q.Y - q.Height) >= 1f) return false;
        }
        return true;
    }

    /// <summary>The hand over anything that can be tapped, the arrow elsewhere.</summary>
    public void UpdateCursor(FocusNavigator focus)
    {
        var wanted = focus.Hovered is not null ? MouseCursor.PointingHand : MouseCursor.Default;
        if (wanted == _cursor) return;
        _cursor = wanted;
        Raylib.SetMouseCursor(wanted);
    }

    static Rectangle ToWindow(Rect r, int height) => new(r.X, height - r.YMax, r.Width, r.Height);

    /// <summary>The ring's lines and rim reach this far outside its box.</summary>
    const float RingReach = 15f;

    /// <summary>
    /// The ring's box pulled in so the whole ring stays inside the window: around a thing at the window's edge (the
    /// gear, a train running in, a place of the playground half in view) it hugs the part that shows.
    /// </summary>
    static Rectangle Inside(Rectangle r, int width, int height)
    {
        float x0 = MathF.Max(r.X, RingReach), y0 = MathF.Max(r.Y, RingReach);
        float x1 = MathF.Min(r.X + r.Width, width - RingReach), y1 = MathF.Min(r.Y + r.Height, height - RingReach);
        return x1 > x0 && y1 > y0 ? new Rectangle(x0, y0, x1 - x0, y1 - y0) : r;
    }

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
