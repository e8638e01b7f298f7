using Platform.Rendering;
using Raylib_cs;

namespace Platform.Desktop;

/// <summary>
/// Textures of sprites, rasterised once per sprite at a power-of-two bucket of the size they are drawn
/// at, uploaded once, and freed when nothing has drawn them since the last "unload unused" request.
/// </summary>
public sealed class TextureCache(ILog log, RasterCache rasters) : IDisposable
{
    sealed class Entry
    {
        public Texture2D Texture;
        public long LastUsedFrame;
    }

    const int MinBucket = 32;
    const int MaxBucket = 2048;

    readonly Dictionary<(string, int), Entry> _textures = [];
    readonly HashSet<string> _failed = [];
    long _frame;

    public int Count => _textures.Count;

    public void BeginFrame() => _frame++;

    /// <summary>The texture for <paramref name="sprite"/> drawn about <paramref name="pixels"/> across its longer side.</summary>
    public Texture2D? Get(Sprite sprite, float pixels)
    {
        if (sprite.FilePath is null || _failed.Contains(sprite.Path)) return null;
        var bucket = Bucket(pixels);
        if (_textures.TryGetValue((sprite.Path, bucket), out var entry))
        {
            entry.LastUsedFrame = _frame;
            return entry.Texture;
        }
        var texture = Load(rasters, sprite, bucket);
        if (texture is null)
        {
            _failed.Add(sprite.Path);
            log.Warn($"cannot draw {sprite.Path}");
            return null;
        }
        _textures[(sprite.Path, bucket)] = new Entry { Texture = texture.Value, LastUsedFrame = _frame };
        return texture;
    }

    static int Bucket(float pixels)
    {
        var b = MinBucket;
        while (b < pixels && b < MaxBucket) b *= 2;
        return b;
    }

    static unsafe Texture2D? Load(RasterCache rasters, Sprite sprite, int bucket)
    {
        var aspect = sprite.ViewBoxSize.X / Math.Max(sprite.ViewBoxSize.Y, 1e-6f);
        var w = aspect >= 1 ? bucket : Math.Max(1, (int)MathF.Ceiling(bucket * aspect));
        var h = aspect >= 1 ? Math.Max(1, (int)MathF.Ceiling(bucket / aspect)) : bucket;
        var pixels = rasters.Rasterize(sprite.FilePath!, w, h);
        if (pixels is null) return null;
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            // Clamped so a drawing's bottom row never bleeds into its top edge when filtered.
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }

    /// <summary>Frees every texture not drawn in the last two frames.</summary>
    public void UnloadUnused()
    {
        foreach (var (key, entry) in _textures.ToArray())
        {
            if (_frame - entry.LastUsedFrame <= 1) continue;
            Raylib.UnloadTexture(entry.Texture);
            _textures.Remove(key);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _textures.Values) Raylib.UnloadTexture(entry.Texture);
        _textures.Clear();
    }
}
