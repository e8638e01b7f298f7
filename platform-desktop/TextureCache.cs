using System.Numerics;
using System.Collections.Concurrent;
using Raylib_cs;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;
using Color = Raylib_cs.Color;

namespace Numbo.Platform.Desktop;

/// <summary>
/// Textures of sprites, each rasterised close to the size it is drawn at (sizes step by about a fifth, so a
/// texture is never much bigger than its place on screen) and drawn with plain bilinear filtering: no mipmaps,
/// which the software renderer of a weak computer would have to build and sample pixel by pixel.
/// <para>
/// A drawing seen for the first time is rasterised before the frame is drawn, all of a frame's new drawings
/// at once on every core. A drawing that changes size (a pop, a zoom) keeps showing the texture it has while
/// the new size is rasterised in the background and swapped in when it is ready, so growing never stalls a frame.
/// Sizes a drawing has moved on from are freed a few seconds later.
/// </para>
/// <para>
/// Drawings no bigger than <see cref="AtlasSide"/> share pages of one texture (<see cref="ShelfPacker"/>), each
/// with a border of its own edge pixels, so it filters at its edges as a texture of its own would: a crowd of
/// friends, nine parts each, is drawn from a page or two in a few batches instead of a texture switch per part.
/// </para>
/// </summary>
public sealed class TextureCache(ILog log, RasterCache rasters) : IDisposable
{
    sealed class Entry(TexturePart part, int size, long frame, ShelfPacker.Slot? slot = null, Texture2D own = default)
    {
        public readonly TexturePart Part = part;
        public readonly int Size = size;
        public long LastUsedFrame = frame;

        /// <summary>Its place on an atlas page, or none when it has a texture of its own (<see cref="Own"/>).</summary>
        public readonly ShelfPacker.Slot? Slot = slot;
        public readonly Texture2D Own = own;
    }

    /// <summary>A drawing at most this many pixels on its longer side goes on an atlas page: a friend's parts, not a menu place.</summary>
    public const int AtlasSide = 128;

    /// <summary>
    /// The side of an atlas page: not a power of two, as most drawings' own textures are not, so the software
    /// renderer draws both with one compiled shader (a power-of-two page cost a first start one more to compile).
    /// Small, so a screen with few small drawings holds little empty page (1,000 px pages held 6 MB more on the menu).
    /// </summary>
    const int PageSide = 500;

    readonly ShelfPacker _packer = new(PageSide);
    readonly List<Texture2D> _pages = [];

    /// <summary>Every size of one drawing that is on the GPU, and the sizes being rasterised for it.</summary>
    sealed class SpriteTextures
    {
        public readonly List<Entry> Sizes = [];
        public readonly HashSet<int> Pending = [];
    }

    /// <summary>A drawing's pixels at one size, until they are uploaded (and freed) or dropped (and freed).</summary>
    readonly record struct Raster(Sprite Sprite, int Size, int Width, int Height, PixelBuffer? Pixels);

    /// <summary>Sizes a texture may have: 16 px up to 4096 px in steps of the fourth root of two.</summary>
    static readonly int[] Steps = MakeSteps();

    /// <summary>A size not drawn for this many frames is freed once the drawing has a newer one.</summary>
    const int SupersededFrames = 180;

    /// <summary>How far a drawing's size may swing (a breath, a bob) and still be drawn with a texture it has.</summary>
    const float Wobble = 1.04f;

    /// <summary>How many colours down a gradient backdrop are sampled.</summary>
    const int GradientSamples = 64;

    readonly Dictionary<string, SpriteTextures> _sprites = [];
    readonly Dictionary<string, Color[]?> _gradients = [];
    readonly HashSet<string> _failed = [];
    readonly ConcurrentQueue<Raster> _ready = new();
    readonly List<(Sprite Sprite, int Size)> _wanted = [];
    readonly List<Raster> _prepared = [];
    readonly List<Entry> _sweep = [];
    long _frame;

    /// <summary>The drawings' textures held now: how many, and their pixels' bytes (an atlas page counts whole).</summary>
    public (int Textures, long Bytes) Held
    {
        get
        {
            var (n, bytes) = (0, 0L);
            foreach (var s in _sprites.Values)
                foreach (var e in s.Sizes)
                {
                    n++;
                    if (e.Slot is null) bytes += 4L * e.Own.Width * e.Own.Height;
                }
            foreach (var page in _pages)
                if (page.Id != 0) bytes += 4L * PageSide * PageSide;
            return (n, bytes);
        }
    }

    /// <summary>Starts a frame: textures rasterised in the background since the last one are uploaded.</summary>
    public void BeginFrame()
    {
        _frame++;
        while (_ready.TryDequeue(out var raster))
        {
            // A size that failed stays pending, so it is not asked for again; the drawing keeps the size it has.
            if (raster.Pixels is null || !_sprites.TryGetValue(raster.Sprite.Path, out var textures))
            {
                raster.Pixels?.Dispose();
                continue;
            }
            textures.Pending.Remove(raster.Size);
            textures.Sizes.Add(Upload(raster));
        }
        if (_frame % 60 == 0) FreeSuperseded();
    }

    /// <summary>Notes a drawing this frame will draw about <paramref name="pixels"/> across; the first sight of it is rasterised by <see cref="LoadWanted"/>.</summary>
    public void Want(Sprite sprite, float pixels)
    {
        if (sprite.FilePath is null || _failed.Contains(sprite.Path)) return;
        if (sprite.IsVerticalGradient)
        {
            if (!_gradients.ContainsKey(sprite.Path) && !_wanted.Contains((sprite, 0))) _wanted.Add((sprite, 0));
            return;
        }
        if (_sprites.TryGetValue(sprite.Path, out var t) && (t.Sizes.Count > 0 || t.Pending.Count > 0)) return;
        var size = StepFor(pixels);
        foreach (var (s, n) in _wanted)
            if (s.Path == sprite.Path && n == size) return;
        _wanted.Add((sprite, size));
    }

    /// <summary>
    /// Rasterises (or reads back) every drawing noted by <see cref="Want"/> so far, on every core, without uploading
    /// anything: it needs no window. The next <see cref="LoadWanted"/> uploads those of them its frame wants.
    /// </summary>
    public void PrepareWanted()
    {
        if (_wanted.Count == 0) return;
        _prepared.AddRange(RasterizeWanted());
        _wanted.Clear();
    }

    /// <summary>Rasterises every drawing noted by <see cref="Want"/> at once, on every core, and uploads them.</summary>
    public void LoadWanted()
    {
        if (_wanted.Count == 0)
        {
            DropPrepared();
            return;
        }
        var results = RasterizeWanted();
        _wanted.Clear();
        foreach (var raster in results)
        {
            if (raster.Size == 0) _gradients[raster.Sprite.Path] = Column(raster);
            else Add(raster);
        }
        DropPrepared();
    }

    /// <summary>Frees what was prepared and not uploaded (a drawing the first frame did not show after all).</summary>
    void DropPrepared()
    {
        foreach (var raster in _prepared) raster.Pixels?.Dispose();
        _prepared.Clear();
    }

    // Its own method, so the closure exists only on frames that have something to rasterise.
    Raster[] RasterizeWanted()
    {
        var results = new Raster[_wanted.Count];
        Parallel.For(0, _wanted.Count, i => results[i] = Prepared(_wanted[i].Sprite, _wanted[i].Size) ?? Rasterize(_wanted[i].Sprite, _wanted[i].Size));
        return results;
    }

    Raster? Prepared(Sprite sprite, int size)
    {
        foreach (var raster in _prepared)
            if (raster.Size == size && raster.Sprite.Path == sprite.Path) return raster;
        return null;
    }

    /// <summary>The colours down the middle of a gradient backdrop, top first; null when it cannot be drawn.</summary>
    public Color[]? Gradient(Sprite sprite)
    {
        if (!_gradients.TryGetValue(sprite.Path, out var column))
            _gradients[sprite.Path] = column = Column(Rasterize(sprite, 0));
        return column;
    }

    /// <summary>The raster's middle column; its pixels are freed.</summary>
    static Color[]? Column(in Raster raster)
    {
        if (raster.Pixels is not { } pixels) return null;
        using var _ = pixels;
        var p = pixels.Span;
        var column = new Color[raster.Height];
        var x = raster.Width / 2;
        for (var y = 0; y < column.Length; y++)
        {
            var i = (y * raster.Width + x) * 4;
            column[y] = new Color(p[i], p[i + 1], p[i + 2], p[i + 3]);
        }
        return column;
    }

    /// <summary>The texture for <paramref name="sprite"/> drawn about <paramref name="pixels"/> across its longer side.</summary>
    public TexturePart? Get(Sprite sprite, float pixels)
    {
        if (sprite.FilePath is null || _failed.Contains(sprite.Path)) return null;
        var size = StepFor(pixels);
        if (!_sprites.TryGetValue(sprite.Path, out var textures) || textures.Sizes.Count == 0)
        {
            if (textures is { Pending.Count: > 0 }) return null;
            // Not seen by the frame's first pass (drawn by something outside the render list): load it now.
            return Add(Rasterize(sprite, size)) is { } added ? added.Part : null;
        }

        // A drawing that only breathes or bobs keeps a texture it has, if that is the size it would get a few
        // percent larger or smaller: its size crosses a step and back every breath, and rasterising the other size
        // each time would cost far more than the difference shows.
        Entry? exact = null, above = null, below = null, near = null;
        foreach (var e in textures.Sizes)
        {
            if (e.Size == size) { exact = e; break; }
            if (CloseEnough(e.Size, pixels) && (near is null || e.Size > near.Size)) near = e;
            if (e.Size > size) { if (above is null || e.Size < above.Size) above = e; }
            else if (below is null || e.Size > below.Size) below = e;
        }
        exact ??= near;
        if (exact is null && textures.Pending.Add(size)) RasterizeInBackground(sprite, size);
        var chosen = exact ?? above ?? below!;
        chosen.LastUsedFrame = _frame;
        return chosen.Part;
    }

    Entry? Add(in Raster raster)
    {
        if (!_sprites.TryGetValue(raster.Sprite.Path, out var textures)) _sprites[raster.Sprite.Path] = textures = new SpriteTextures();
        if (raster.Pixels is null)
        {
            _failed.Add(raster.Sprite.Path);
            log.Warn($"cannot draw {raster.Sprite.Path}");
            return null;
        }
        var entry = Upload(raster);
        textures.Sizes.Add(entry);
        return entry;
    }

    void RasterizeInBackground(Sprite sprite, int size) =>
        ThreadPool.UnsafeQueueUserWorkItem(static state => state.Cache._ready.Enqueue(state.Cache.Rasterize(state.Sprite, state.Size)),
            (Cache: this, Sprite: sprite, Size: size), preferLocal: false);

    /// <summary>Pixels of a drawing at a texture size; size 0 is a narrow strip of a gradient backdrop.</summary>
    Raster Rasterize(Sprite sprite, int size)
    {
        if (size == 0) return new Raster(sprite, 0, 3, GradientSamples, rasters.Rasterize(sprite.FilePath!, 3, GradientSamples));
        var aspect = sprite.ViewBoxSize.X / Math.Max(sprite.ViewBoxSize.Y, 1e-6f);
        var w = aspect >= 1 ? size : Math.Max(1, (int)MathF.Ceiling(size * aspect));
        var h = aspect >= 1 ? Math.Max(1, (int)MathF.Ceiling(size / aspect)) : size;
        return new Raster(sprite, size, w, h, rasters.Rasterize(sprite.FilePath!, w, h));
    }

    /// <summary>
    /// Bytes of drawings' pixels uploaded since <see cref="TakeUploadedBytes"/> last asked: how big a load the frame
    /// was (a new scene's drawings, read and laid out, leave garbage the collector would keep for a while).
    /// </summary>
    long _uploadedBytes;

    /// <summary>The bytes of pixels uploaded since the last call, and starts counting again.</summary>
    public long TakeUploadedBytes()
    {
        var bytes = _uploadedBytes;
        _uploadedBytes = 0;
        return bytes;
    }

    /// <summary>
    /// A drawing's pixels on the GPU: on an atlas page when it is small enough, else in a texture of its own. The
    /// pixels are freed.
    /// </summary>
    Entry Upload(in Raster raster)
    {
        using var pixels = raster.Pixels!;
        _uploadedBytes += pixels.Length;
        if (raster.Width <= AtlasSide && raster.Height <= AtlasSide && _packer.Place(raster.Width + 2, raster.Height + 2) is { } slot)
            return new Entry(UploadToPage(raster, slot), raster.Size, _frame, slot);
        var part = UploadOwn(raster, out var own);
        return new Entry(part, raster.Size, _frame, own: own);
    }

    /// <summary>
    /// A drawing's own texture. A side that is a power of two gets one more line repeating its edge pixels, and the
    /// drawing keeps to the part before it: the software renderer compiles another shader for a texture with such a
    /// side (a first start paid about 30 ms for the far hills, 2048 px wide), and clamped filtering reads exactly
    /// the same pixels.
    /// </summary>
    unsafe TexturePart UploadOwn(in Raster raster, out Texture2D texture)
    {
        var (w, h) = (raster.Width, raster.Height);
        var (tw, th) = (BitOperations.IsPow2(w) ? w + 1 : w, BitOperations.IsPow2(h) ? h + 1 : h);
        var pixels = raster.Pixels!;
        if (tw == w && th == h)
            texture = Raylib.LoadTextureFromImage(new Image { Data = pixels.Data, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        else
        {
            // The drawing goes up as it is and the edge lines after it: no grown copy of a picture of megabytes.
            texture = new Texture2D
            {
                Id = Rlgl.LoadTexture(null, tw, th, PixelFormat.UncompressedR8G8B8A8, 1),
                Width = tw, Height = th, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
            };
            Rlgl.UpdateTexture(texture.Id, 0, 0, w, h, PixelFormat.UncompressedR8G8B8A8, pixels.Data);
            UploadEdgeLines(texture.Id, pixels.Span, w, h, tw, th);
        }
        Filter(texture);
        return new TexturePart(texture.Id, 0, 0, w / (float)tw, h / (float)th);
    }

    /// <summary>Past a w x h drawing in a tw x th texture: a column repeating each row's last pixel, a row repeating the last row.</summary>
    unsafe void UploadEdgeLines(uint id, ReadOnlySpan<byte> pixels, int w, int h, int tw, int th)
    {
        var line = Scratch(Math.Max(tw, h) * 4);
        if (tw > w)
        {
            for (var y = 0; y < h; y++) pixels.Slice((y * w + w - 1) * 4, 4).CopyTo(line.Span[(y * 4)..]);
            Rlgl.UpdateTexture(id, w, 0, 1, h, PixelFormat.UncompressedR8G8B8A8, line.Data);
        }
        if (th > h)
        {
            var last = pixels.Slice((h - 1) * w * 4, w * 4);
            last.CopyTo(line.Span);
            if (tw > w) last[^4..].CopyTo(line.Span[(w * 4)..]);
            Rlgl.UpdateTexture(id, 0, h, tw, 1, PixelFormat.UncompressedR8G8B8A8, line.Data);
        }
    }

    PixelBuffer? _scratch;

    /// <summary>
    /// Room for a copy on its way to the GPU, kept for the next. Outside the collected heap: an array as big as a padded
    /// drawing is a large object, and the first of those after a start's reading set off a full collection that the
    /// first picture waited for.
    /// </summary>
    PixelBuffer Scratch(int bytes)
    {
        if (_scratch is { } kept && kept.Length >= bytes) return kept;
        _scratch?.Dispose();
        return _scratch = new PixelBuffer(Math.Max(bytes, (AtlasSide + 2) * (AtlasSide + 2) * 4));
    }

    Texture2D _white;

    /// <summary>
    /// A texture of plain white, for what is drawn in plain colour (bands of a backdrop, rectangles, dots) with the
    /// same texture settings as the drawings: the software renderer then draws them all with one compiled shader,
    /// where the library's own white texture (one pixel, a power of two, unfiltered) needed another. Its middle
    /// pixel is surrounded by white, so filtering anywhere in it gives white. The window must be open.
    /// </summary>
    public Texture2D White => _white.Id != 0 ? _white : _white = NewWhite();

    /// <summary>A new plain white texture, three pixels each way, set up as every drawing's texture is.</summary>
    internal static unsafe Texture2D NewWhite()
    {
        var pixels = new byte[3 * 3 * 4];
        Array.Fill(pixels, (byte)255);
        Texture2D white;
        fixed (byte* data = pixels)
            white = Raylib.LoadTextureFromImage(new Image { Data = data, Width = 3, Height = 3, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        Filter(white);
        return white;
    }

    /// <summary>The middle pixel of <see cref="White"/>, in its texture's coordinates and in its pixels.</summary>
    public const float WhiteMiddle = 0.5f;

    public static readonly Rectangle WhiteMiddlePixel = new(1, 1, 1, 1);

    static void Filter(Texture2D texture)
    {
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        // Clamped so a drawing's bottom row never bleeds into its top edge when filtered.
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
    }

    /// <summary>
    /// Copies a drawing onto its place on an atlas page with a one-pixel border repeating its edge pixels: filtered
    /// right up to its edges it then looks exactly as a clamped texture of its own.
    /// </summary>
    unsafe TexturePart UploadToPage(in Raster raster, ShelfPacker.Slot slot)
    {
        while (_pages.Count <= slot.Page) _pages.Add(default);
        if (_pages[slot.Page].Id == 0)
        {
            var page = new Texture2D
            {
                Id = Rlgl.LoadTexture(null, PageSide, PageSide, PixelFormat.UncompressedR8G8B8A8, 1),
                Width = PageSide, Height = PageSide, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
            };
            Filter(page);
            _pages[slot.Page] = page;
        }
        var (w, h) = (raster.Width, raster.Height);
        var (pw, ph) = (w + 2, h + 2);
        var padded = Scratch(pw * ph * 4);
        ReadOnlySpan<byte> from = raster.Pixels!.Span;
        var to = padded.Span[..(pw * ph * 4)];
        for (var y = 0; y < ph; y++)
        {
            var row = from.Slice(Math.Clamp(y - 1, 0, h - 1) * w * 4, w * 4);
            var line = to.Slice(y * pw * 4, pw * 4);
            row.CopyTo(line[4..]);
            row[..4].CopyTo(line);
            row[^4..].CopyTo(line[^4..]);
        }
        Rlgl.UpdateTexture(_pages[slot.Page].Id, slot.X, slot.Y, pw, ph, PixelFormat.UncompressedR8G8B8A8, padded.Data);
        const float side = PageSide;
        return new TexturePart(_pages[slot.Page].Id, (slot.X + 1) / side, (slot.Y + 1) / side, (slot.X + 1 + w) / side, (slot.Y + 1 + h) / side);
    }

    /// <summary>Frees an entry's pixels: its texture, or its place on a page (and the page once nothing is left on it).</summary>
    void Release(Entry e)
    {
        if (e.Slot is not { } slot)
        {
            Raylib.UnloadTexture(e.Own);
            return;
        }
        if (!_packer.Free(slot)) return;
        Raylib.UnloadTexture(_pages[slot.Page]);
        _pages[slot.Page] = default;
    }

    /// <summary>The texture size for a drawing drawn <paramref name="pixels"/> across: the smallest step at least that big.</summary>
    public static int StepFor(float pixels)
    {
        foreach (var step in Steps)
            if (step >= pixels) return step;
        return Steps[^1];
    }

    /// <summary>Whether a texture of <paramref name="size"/> is the size the drawing would get drawn a few percent larger or smaller than <paramref name="pixels"/>.</summary>
    public static bool CloseEnough(int size, float pixels) => size >= StepFor(pixels / Wobble) && size <= StepFor(pixels * Wobble);

    static int[] MakeSteps()
    {
        var steps = new List<int>();
        for (var k = 0; ; k++)
        {
            var s = (int)MathF.Round(16f * MathF.Pow(2f, k / 4f));
            if (s > 4096) return [.. steps];
            steps.Add(s);
        }
    }

    /// <summary>Frees sizes of a drawing that it has not been drawn at for a while, once it is drawn at another.</summary>
    void FreeSuperseded()
    {
        foreach (var textures in _sprites.Values)
        {
            if (textures.Sizes.Count < 2) continue;
            long newest = 0;
            foreach (var e in textures.Sizes) newest = Math.Max(newest, e.LastUsedFrame);
            _sweep.Clear();
            foreach (var e in textures.Sizes)
                if (newest - e.LastUsedFrame > SupersededFrames) _sweep.Add(e);
            foreach (var e in _sweep)
            {
                Release(e);
                textures.Sizes.Remove(e);
            }
        }
    }

    /// <summary>Frees every texture not drawn in the last two frames.</summary>
    public void UnloadUnused()
    {
        foreach (var textures in _sprites.Values)
        {
            _sweep.Clear();
            foreach (var e in textures.Sizes)
                if (_frame - e.LastUsedFrame > 1) _sweep.Add(e);
            foreach (var e in _sweep)
            {
                Release(e);
                textures.Sizes.Remove(e);
            }
        }
    }

    public void Dispose()
    {
        DropPrepared();
        while (_ready.TryDequeue(out var raster)) raster.Pixels?.Dispose();
        foreach (var textures in _sprites.Values)
            foreach (var e in textures.Sizes)
                if (e.Slot is null) Raylib.UnloadTexture(e.Own);
        foreach (var page in _pages)
            if (page.Id != 0) Raylib.UnloadTexture(page);
        _pages.Clear();
        if (_white.Id != 0) Raylib.UnloadTexture(_white);
        _white = default;
        _sprites.Clear();
        _scratch?.Dispose();
        _scratch = null;
    }
}

/// <summary>Where a drawing's pixels are: a texture, and the part of it that holds them (all of it, or a place on an atlas page).</summary>
public readonly record struct TexturePart(uint Id, float U0, float V0, float U1, float V1);
