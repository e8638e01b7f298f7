using System.Numerics;
using Raylib_cs;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;
using PColor = Numbo.Platform.Rendering.Color;
using RColor = Raylib_cs.Color;

namespace Numbo.Platform.Desktop;

/// <summary>
/// Draws a frame's <see cref="RenderList"/>: textured quads through their matrices, bands of colour for
/// backdrops that are gradients, rectangles, text. Drawings the frame shows for the first time are rasterised
/// together, on every core, before anything is drawn.
/// <para>
/// Only what changed is drawn again. Each item is compared with the item drawn in its place the frame before;
/// where they differ, the old and the new place are redrawn (cleared, then every item there drawn again in
/// order, cut to that area), and the rest of the window keeps the last frame's pixels. That relies on the
/// window keeping its back buffer from one frame to the next, which <see cref="BackBufferCheck"/> confirms
/// every frame; where it does not hold, and whenever much has changed, the whole frame is drawn as usual.
/// When items came or went since the last frame the two lists are lined up first, so one puff of smoke does
/// not count everything after it as changed; a drawing that has moved less than a pixel is drawn
/// where it was, so a friend breathing slowly is not drawn again every frame.
/// Items that stand still or move only now and then (a drifting cloud), with nothing that moves more often under
/// them, are kept as a picture (<see cref="BackgroundLayer"/>): a changed area starts from a copy of it, and only
/// what moves is drawn on top; the picture itself is drawn again only where what it holds changed.
/// </para>
/// </summary>
public sealed partial class RaylibRenderer(TextureCache textures, FontSet fonts) : IDisposable
{
    /// <summary>Past this share of the window changed, drawing everything costs no more than drawing the parts.</summary>
    const float FullRedrawShare = 0.7f;

    int _width, _height;
    PColor _clearColour;
    readonly TextDrawing _text = new(fonts);
    readonly DamageRegion _damage = new();
    readonly BackBufferCheck _backBuffer = new();
    DrawnItem[] _drawn = new DrawnItem[256], _previous = new DrawnItem[256];
    int _drawnCount, _previousCount = -1;

    /// <summary>
    /// Draws every frame whole (NUMBO_WHOLE_FRAMES=1): for comparing a frame drawn in parts with the same frame
    /// drawn whole, and for a driver whose kept back buffer cannot be trusted.
    /// </summary>
    public bool WholeFrames { get; set; } = Environment.GetEnvironmentVariable("NUMBO_WHOLE_FRAMES") == "1";

    /// <summary>Real pixels per window unit: 2 on a screen at 200 %, so drawings are rasterised at the size they really show.</summary>
    public float PixelDensity { get; set; } = 1f;

    readonly List<Rect> _drawnOver = [];

    /// <summary>
    /// An area the next <see cref="Draw"/> counts as changed whatever it holds: the window draws over it once the
    /// frame is done (where the focus ring or the hover glow was or will be), so what lies under it is drawn again
    /// before the window draws over it anew.
    /// </summary>
    public void DrawAfresh(Rect area) => _drawnOver.Add(area);

    /// <summary>The parts of the window the last <see cref="Draw"/> drew again, when it drew only parts (none when nothing changed).</summary>
    public IReadOnlyList<Rect> Redrawn => _damage.Rects;

    /// <summary>How the last frame was drawn: all of it, only some parts, or nothing (no change at all).</summary>
    public FrameDrawing LastFrame { get; private set; }

    /// <summary>
    /// How many frames were drawn each way, the share of the window the partial ones redrew, how often the background
    /// picture was taken whole, and the share of the window drawn into it again a frame.
    /// </summary>
    public (int Full, int Partial, int Unchanged, double PartialShare, int BackgroundRedraws, double BackgroundShare) Counts =>
        (_counts[0], _counts[1], _counts[2], _partialArea / Math.Max(1, _counts[1]), _backgroundRedraws,
            _backgroundArea / Math.Max(1, _counts[0] + _counts[1] + _counts[2]));

    readonly int[] _counts = new int[3];
    double _partialArea;

    /// <summary>
    /// The window was made another size by the program itself (fullscreen and back, a scripted resize): for a few
    /// frames, until the system has given the window its new buffer, every frame is drawn whole and no pixel is read
    /// back (reading one from a buffer that is still being replaced can crash the driver).
    /// </summary>
    public void WindowChanging() => _settling = SettleFrames;

    const int SettleFrames = 10;
    int _settling;

    bool _shapesWhite;

    public void Draw(RenderList list, int width, int height)
    {
        if (!_shapesWhite)
        {
            // Rectangles and dots from the same white texture as the backdrops' bands (see DrawGradient).
            Raylib.SetShapesTexture(textures.White, TextureCache.WhiteMiddlePixel);
            _shapesWhite = true;
        }
        var resized = width != _width || height != _height || _settling > 0;
        (_width, _height) = (width, height);
        var settling = _settling > 0;
        if (settling) _settling--;
        var kept = !settling && _backBuffer.Kept(height);
        textures.BeginFrame();
        WantTextures(list);
        textures.LoadWanted();

        Describe(list.Items);
        var window = new Rect(0, 0, width, height);
        // On a dense screen the framebuffer has more pixels than the window has units, and the partial redraw counts
        // in window units: such a window is drawn whole every frame.
        // A new clear colour shows wherever nothing is drawn: all of the window changes.
        var recoloured = list.Background != _clearColour;
        _clearColour = list.Background;
        var full = resized || recoloured || !kept || _previousCount < 0 || PixelDensity > 1f || WholeFrames;
        _backgroundDamage.Clear();
        if (resized || recoloured) _backgroundCount = -1;
        // Lined up with the last frame even when it is drawn whole, so what stood still keeps counting and a
        // drawing that has barely moved is drawn where it was either way.
        else if (_previousCount >= 0) FindDamage(window);
        if (!full)
        {
            for (var i = 0; i < _drawnOver.Count; i++) _damage.Add(_drawnOver[i], window);
            full = _damage.Area > FullRedrawShare * width * height;
        }
        var layered = KeepBackground(list, window, whole: !full);
        if (full)
        {
            Raylib.ClearBackground(ToRaylib(list.Background));
            for (var i = 0; i < _drawnCount; i++) DrawItem(list.Items[i], _drawn[i], null);
            LastFrame = FrameDrawing.Full;
        }
        else
        {
            // The damaged rectangles never overlap: all are copied from the picture at once, before any is drawn over,
            // so the renderer finishes its work once for the copies rather than once a rectangle.
            if (layered)
                for (var r = 0; r < _damage.Rects.Count; r++) _background.CopyTo(_damage.Rects[r]);
            for (var r = 0; r < _damage.Rects.Count; r++)
            {
                var area = _damage.Rects[r];
                Scissor(area);
                if (!layered) Raylib.ClearBackground(ToRaylib(list.Background));
                for (var i = 0; i < _drawnCount; i++)
                    if (!(layered && _inBackground[i]) && _drawn[i].Bounds.Overlaps(area)) DrawItem(list.Items[i], _drawn[i], area);
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableScissorTest();
            }
            LastFrame = _damage.Rects.Count == 0 ? FrameDrawing.Unchanged : FrameDrawing.Partial;
        }
        _counts[(int)LastFrame]++;
        if (LastFrame == FrameDrawing.Partial) _partialArea += _damage.Area / (width * (double)height);
        _drawnOver.Clear();
        if (!settling) _backBuffer.Mark(height);
        (_previous, _drawn) = (_drawn, _previous);
        (_previousCount, _drawnCount) = (_drawnCount, 0);
    }

    /// <summary>
    /// Gets the pixels of every drawing <paramref name="list"/> shows for the first time ready, without drawing:
    /// needs no window, so the first frame's drawings are read or rasterised while the window opens and the first
    /// frame only uploads them.
    /// </summary>
    public void Prepare(RenderList list)
    {
        WantTextures(list);
        textures.PrepareWanted();
    }

    void WantTextures(RenderList list)
    {
        // Indexed loops throughout: an interface's enumerator would be a new object every frame.
        var items = list.Items;
        for (var i = 0; i < items.Count; i++)
            if (items[i].Sprite is { } sprite && items[i].Kind is DrawKind.Sprite or DrawKind.Particle)
                textures.Want(sprite, Corners(items[i]).Pixels * PixelDensity);
    }

    /// <summary>What each item will look like this frame, and the texture it will be drawn with.</summary>
    void Describe(IReadOnlyList<DrawItem> items)
    {
        if (_drawn.Length < items.Count) Array.Resize(ref _drawn, Math.Max(items.Count, _drawn.Length * 2));
        _drawnCount = items.Count;
        for (var i = 0; i < items.Count; i++) _drawn[i] = Describe(items[i]);
    }

    /// <summary>How far, in pixels, a drawing may drift from where it was last drawn before it is drawn again.</summary>
    const float SettledPixels = 1f;

    /// <summary>
    /// Whether <paramref name="now"/> shows what <paramref name="before"/> showed. A drawing that has moved less than a
    /// pixel since it was last drawn (a friend breathing, a cloud drifting) is drawn where it was: it moves on in
    /// steps of a pixel, as a drawing snapped to whole pixels would, and is not drawn again every frame (a crowd of
    /// breathing friends redrew a quarter of the window a frame at a quarter of a pixel, a tenth at one). Once it
    /// has drifted further it is drawn where it is now.
    /// </summary>
    static bool Match(ref DrawnItem now, in DrawnItem before)
    {
        if (now.Same(before)) return true;
        if (!Settled(now, before)) return false;
        now.ToScreen = before.ToScreen;
        now.Bounds = before.Bounds;
        return true;
    }

    static bool Alike(in DrawnItem now, in DrawnItem before) => now.Same(before) || Settled(now, before);

    /// <summary>The same drawing or text, looking the same, within a pixel of where it was drawn.</summary>
    static bool Settled(in DrawnItem now, in DrawnItem before)
    {
        if (now.Kind is not (DrawKind.Sprite or DrawKind.Text) || !now.SameButPlace(before)) return false;
        var r = now.Local;
        var (a, b) = (now.ToScreen, before.ToScreen);
        return Near(new Vector2(r.X, r.Y), a, b) && Near(new Vector2(r.XMax, r.Y), a, b)
            && Near(new Vector2(r.X, r.YMax), a, b) && Near(new Vector2(r.XMax, r.YMax), a, b);
    }

    static bool Near(Vector2 corner, in Matrix3x2 a, in Matrix3x2 b) =>
        Vector2.DistanceSquared(Vector2.Transform(corner, a), Vector2.Transform(corner, b)) <= SettledPixels * SettledPixels;

    DrawnItem Describe(in DrawItem item)
    {
        var d = new DrawnItem
        {
            Kind = item.Kind, ToScreen = item.ToScreen, Local = item.LocalRect, Color = item.Color, Left = item.MaterialLeft,
            Right = item.MaterialRight, FlipX = item.FlipX, FlipY = item.FlipY, Corner = item.CornerRadius, Clip = item.Clip, Alpha = item.Alpha,
        };
        Rect bounds;
        if (item.Kind == DrawKind.Text && item.Text is { } label)
        {
            d.Thing = label;
            d.Look = label.Layout(fonts);
            d.Edition = label.Edition;
            // The outline drawn from the font's distance field once it is there looks a little different: a new look.
            d.Style = HashCode.Combine(label.FontSize, label.Align, label.VerticalAlign, label.OutlineColor, label.OutlineWidth, label.OutlineWidth > 0f && fonts.Outline.IsReady && label.FontSize * new System.Numerics.Vector2(item.ToScreen.M11, item.ToScreen.M12).Length() >= OutlineFont.FromPixels);
            bounds = _text.Bounds(item);
        }
        else if (item.Sprite is { } sprite && item.Kind is DrawKind.Sprite or DrawKind.Particle)
        {
            d.Thing = sprite;
            var corners = Corners(item);
            if (sprite.IsVerticalGradient) d.Look = textures.Gradient(sprite);
            else if (corners.Pixels >= 0.5f && textures.Get(sprite, corners.Pixels * PixelDensity) is { } texture) d.Texture = texture;
            bounds = item.ScreenBounds;
        }
        else bounds = item.ScreenBounds;
        // A pixel more on each side for the filtering at the edges.
        bounds = new Rect(bounds.X - 2, bounds.Y - 2, bounds.Width + 4, bounds.Height + 4);
        d.Bounds = item.Clip is { } clip ? bounds.Intersect(clip) : bounds;
        return d;
    }

    /// <summary>Collects where this frame differs from the last: the old and the new place of every item that changed.</summary>
    void FindDamage(Rect window)
    {
        _damage.Clear();
        if (_partner.Length < _drawnCount) _partner = new int[_drawn.Length];
        if (_drawnCount == _previousCount)
        {
            for (var i = 0; i < _drawnCount; i++) Pair(i, i, window);
            return;
        }
        LineUp(window);
    }

    /// <summary>
    /// Item <paramref name="i"/> of this frame stands where item <paramref name="j"/> of the last stood: unchanged, it
    /// counts one frame more standing still; changed, its old and new place are redrawn.
    /// </summary>
    void Pair(int i, int j, Rect window)
    {
        ref var now = ref _drawn[i];
        ref readonly var before = ref _previous[j];
        _partner[i] = j;
        if (Match(ref now, before))
        {
            now.Unchanged = before.Unchanged + 1;
            now.Pace = before.Pace;
            now.Rest = before.Rest;
            return;
        }
        now.Rest = before.Unchanged;
        now.Pace = before.Unchanged >= SlowFrames ? Math.Min(Math.Max(before.Pace, 0) + 1, 100) : Math.Max(Math.Min(before.Pace, 0) - 1, -100);
        _damage.Add(before.Bounds, window);
        _damage.Add(now.Bounds, window);
    }

    void LineUp(Rect window)
    {
        // Items came or went (a puff of smoke, a sparkle), which shifts every item after them in the list: the two
        // frames are lined up item by item, an item the other frame lacks (within a few places) counting as born
        // or gone, and only what has no partner counts as changed.
        var (n, m) = (_drawnCount, _previousCount);
        int i = 0, j = 0;
        while (i < n && j < m)
        {
            if (Alike(_drawn[i], _previous[j]))
            {
                Pair(i++, j++, window);
                continue;
            }
            var born = Ahead(_drawn, i + 1, n, _previous[j]) - i;
            var gone = Ahead(_previous, j + 1, m, _drawn[i]) - j;
            if (born > 0 && (gone <= 0 || born <= gone))
                for (var end = i + born; i < end; i++) New(i);
            else if (gone > 0)
                for (var end = j + gone; j < end; j++) Gone(j, window);
            else Pair(i++, j++, window);
        }
        while (i < n) New(i++);
        while (j < m) Gone(j++, window);

        void New(int k)
        {
            _damage.Add(_drawn[k].Bounds, window);
            _partner[k] = -1;
        }
    }

    /// <summary>How far ahead (up to a few places) an item just like <paramref name="item"/> comes; -1 when none does.</summary>
    static int Ahead(DrawnItem[] items, int from, int count, in DrawnItem item)
    {
        var last = Math.Min(count, from + LookAhead);
        for (var k = from; k < last; k++)
            if (Alike(items[k], item)) return k;
        return -1;
    }

    /// <summary>How many items may be born or gone at one place in the list for the rest still to be lined up.</summary>
    const int LookAhead = 8;

    void DrawItem(in DrawItem item, in DrawnItem drawn, Rect? area)
    {
        var clip = (item.Clip, area) switch
        {
            ({ } c, { } a) => c.Intersect(a),
            ({ } c, null) => c,
            (null, { } a) => a,
            _ => (Rect?)null,
        };
        if (clip is { } only && (only.Width <= 0 || only.Height <= 0)) return;
        var clipped = item.Clip is not null;
        if (clipped) Scissor(clip!.Value);
        switch (item.Kind)
        {
            case DrawKind.Sprite: DrawSprite(item, drawn); break;
            case DrawKind.Rectangle: DrawRectangle(item); break;
            case DrawKind.Text: DrawText(item, drawn); break;
            case DrawKind.Particle: DrawParticle(item, drawn); break;
        }
        if (!clipped) return;
        Rlgl.DrawRenderBatchActive();
        if (area is { } back) Scissor(back);
        else Rlgl.DisableScissorTest();
    }

    /// <summary>Cuts drawing to a rectangle of screen pixels (origin bottom-left, as the GL scissor takes it).</summary>
    static void Scissor(Rect r)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        var x = (int)MathF.Floor(r.X);
        var y = (int)MathF.Floor(r.Y);
        Rlgl.Scissor(x, y, (int)MathF.Ceiling(r.XMax) - x, (int)MathF.Ceiling(r.YMax) - y);
    }

    Vector2 ToWindow(Vector2 screen) => new(screen.X, _height - screen.Y);

    /// <summary>A sprite's corners on screen (top-left, bottom-left, bottom-right, top-right) and its longer side in pixels.</summary>
    static (Vector2 A, Vector2 B, Vector2 C, Vector2 D, float Pixels) Corners(in DrawItem item) => Corners(item.LocalRect, item.ToScreen);

    static (Vector2 A, Vector2 B, Vector2 C, Vector2 D, float Pixels) Corners(Rect r, Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        var b = Vector2.Transform(new Vector2(r.X, r.Y), m);
        var c = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
        var d = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        return (a, b, c, d, MathF.Max(Vector2.Distance(a, d), Vector2.Distance(a, b)));
    }

    void DrawSprite(in DrawItem item, in DrawnItem drawn)
    {
        // Where it was described, which may be where it was last drawn (see HoldIfSettled).
        var (a, b, c, d, pixels) = Corners(drawn.Local, drawn.ToScreen);
        if (pixels < 0.5f || item.Sprite is null) return;
        var left = ToRaylib(item.Color * item.MaterialLeft);
        var right = ToRaylib(item.Color * item.MaterialRight);
        if (item.Sprite.IsVerticalGradient)
        {
            DrawGradient(item, a, b, c, d, left, right, (RColor[]?)drawn.Look);
            return;
        }
        if (drawn.Texture is not { } part) return;

        var (u0, u1) = item.FlipX ? (part.U1, part.U0) : (part.U0, part.U1);
        var (v0, v1) = item.FlipY ? (part.V1, part.V0) : (part.V0, part.V1);
        // Drawings on the same atlas page follow one another in the same batch: the texture changes only between pages.
        Rlgl.SetTexture(part.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Vertex(a, u0, v0, left);
        Vertex(b, u0, v1, left);
        Vertex(c, u1, v1, right);
        Vertex(d, u1, v0, right);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// A backdrop that only changes colour from top to bottom, drawn as bands of plain colour between samples of
    /// its middle column: the same picture for a fraction of the work of a screen-sized texture. Drawn from the
    /// plain white texture and blended as every drawing is (an opaque band covers what is under it all the same):
    /// the software renderer draws it, the drawings and the shapes with one compiled shader, which a first start
    /// compiles once instead of three times.
    /// </summary>
    void DrawGradient(in DrawItem item, Vector2 a, Vector2 b, Vector2 c, Vector2 d, RColor left, RColor right, RColor[]? column)
    {
        if (column is null) return;
        var flip = item.FlipY;
        const float w = TextureCache.WhiteMiddle;
        Rlgl.SetTexture(textures.White.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        // Edge rows first and last, then a band between each pair of sample centres.
        var n = column.Length;
        for (var i = -1; i < n; i++)
        {
            var t0 = i < 0 ? 0f : (i + 0.5f) / n;
            var t1 = i == n - 1 ? 1f : (i + 1.5f) / n;
            var top = column[Math.Max(i, 0)];
            var bottom = column[Math.Min(i + 1, n - 1)];
            if (flip) (t0, t1) = (1 - t0, 1 - t1);
            var l0 = Vector2.Lerp(a, b, t0); var l1 = Vector2.Lerp(a, b, t1);
            var r0 = Vector2.Lerp(d, c, t0); var r1 = Vector2.Lerp(d, c, t1);
            Vertex(l0, w, w, Multiply(top, left));
            Vertex(l1, w, w, Multiply(bottom, left));
            Vertex(r1, w, w, Multiply(bottom, right));
            Vertex(r0, w, w, Multiply(top, right));
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static RColor Multiply(RColor a, RColor b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));

    /// <summary>A particle is its sprite, or a round dot of its colour when it has none.</summary>
    void DrawParticle(in DrawItem item, in DrawnItem drawn)
    {
        if (item.Sprite is not null)
        {
            DrawSprite(item, drawn);
            return;
        }
        var centre = ToWindow(Vector2.Transform(item.LocalRect.Center, item.ToScreen));
        var radius = item.LocalRect.Width / 2f * new Vector2(item.ToScreen.M11, item.ToScreen.M12).Length();
        if (radius >= 0.5f) Raylib.DrawCircleV(centre, radius, ToRaylib(item.Color));
    }

    void Vertex(Vector2 screen, float u, float v, RColor color)
    {
        var p = ToWindow(screen);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    void DrawRectangle(in DrawItem item)
    {
        var bounds = item.ScreenBounds;
        var rect = new Rectangle(bounds.X, _height - bounds.YMax, bounds.Width, bounds.Height);
        var color = ToRaylib(item.Color * item.MaterialLeft);
        if (item.CornerRadius <= 0)
        {
            Raylib.DrawRectangleRec(rect, color);
            return;
        }
        var scale = new Vector2(item.ToScreen.M11, item.ToScreen.M12).Length();
        var radius = item.CornerRadius * scale;
        var roundness = Math.Clamp(2f * radius / MathF.Max(1f, MathF.Min(rect.Width, rect.Height)), 0f, 1f);
        Raylib.DrawRectangleRounded(rect, roundness, 12, color);
    }

    /// <summary>The label where it was described, which may be where it was last drawn (see <see cref="Match"/>).</summary>
    void DrawText(in DrawItem item, in DrawnItem drawn)
    {
        var placed = item;
        placed.ToScreen = drawn.ToScreen;
        _text.Draw(placed, _height);
    }

    internal static RColor ToRaylib(PColor c) => new(c.R8, c.G8, c.B8, c.A8);

    public void Dispose() => _background.Dispose();
}
