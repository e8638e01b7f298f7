using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Numbo.Platform.Desktop;

/// <summary>
/// The font's glyphs packed into one image of coverage (one byte a pixel: the glyphs are white, only how much of
/// each pixel they cover varies) with every smaller copy of it (so text stays smooth when drawn small), and where
/// each glyph sits. Made from the TTF once and kept in the drawings' cache
/// folder, so a later start reads one file instead of rasterising hundreds of glyphs. Needs no window: it
/// can be made while the window opens.
/// </summary>
public sealed class FontAtlas
{
    const uint Magic = 0x3346424e; // "NBF3": spaces that have no ink keep their width ("NBF1" and "NBF2" atlases are made again)
    const int Padding = 4;

    public required int BaseSize { get; init; }
    public required int Width { get; init; }
    public required int Height { get; init; }
    public required int Mipmaps { get; init; }
    public required GlyphInfo[] Glyphs { get; init; }
    public required Rectangle[] Recs { get; init; }

    /// <summary>Every level of the atlas, largest first, one byte of coverage a pixel.</summary>
    public required ReadOnlyMemory<byte> Pixels { get; init; }

    /// <summary>The atlas from the cache, else rasterised from the TTF (and kept); null when the TTF cannot be read.</summary>
    public static FontAtlas? Load(string fontFile, int baseSize, int[] codepoints, RasterCache? cache)
    {
        var suffix = $"font{baseSize}_{CodepointKey(codepoints)}.atlas";
        return Kept(cache, fontFile, suffix, baseSize) ?? Keep(cache, fontFile, suffix, Rasterize(fontFile, baseSize, codepoints));
    }

    /// <summary>The atlas made from <paramref name="fontFile"/> that the cache keeps under <paramref name="suffix"/>; none when it has none, or only a damaged one.</summary>
    internal static FontAtlas? Kept(RasterCache? cache, string fontFile, string suffix, int baseSize) =>
        cache?.EntryPath(fontFile, suffix) is { } entry && RasterCache.Read(entry) is { } bytes ? Parse(bytes, baseSize) : null;

    /// <summary>Keeps a newly made atlas in the cache for the next start, and hands it back.</summary>
    internal static FontAtlas? Keep(RasterCache? cache, string fontFile, string suffix, FontAtlas? made)
    {
        if (made is not null && cache?.EntryPath(fontFile, suffix) is { } entry) cache.Write(entry, made.Serialize());
        return made;
    }

    /// <summary>
    /// Names the glyph set in the entry's file name. The same in every run (a per-run seeded hash would make every
    /// start miss the atlas it kept and rasterise and store another one).
    /// </summary>
    internal static string CodepointKey(int[] codepoints)
    {
        var bytes = System.Runtime.InteropServices.MemoryMarshal.AsBytes(codepoints.AsSpan());
        return Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(bytes).AsSpan(0, 4)) + "_" + codepoints.Length;
    }

    static FontAtlas? Rasterize(string fontFile, int baseSize, int[] codepoints)
    {
        if (Coverage(fontFile, baseSize, Padding, codepoints) is not { } glyphs) return null;
        var (pixels, levels) = WithMipmaps(glyphs.Coverage, glyphs.Width, glyphs.Height);
        KeepSpaceWidths(codepoints, glyphs.Infos);
        return new FontAtlas { BaseSize = baseSize, Width = glyphs.Width, Height = glyphs.Height, Mipmaps = levels, Glyphs = glyphs.Infos, Recs = glyphs.Recs, Pixels = pixels };
    }

    /// <summary>The glyphs' coverage packed into one image (one byte a pixel), and where each glyph sits in it.</summary>
    internal readonly record struct GlyphCoverage(byte[] Coverage, int Width, int Height, GlyphInfo[] Infos, Rectangle[] Recs);

    /// <summary>Rasterises the TTF's glyphs at <paramref name="baseSize"/>, <paramref name="padding"/> pixels apart; null when the file cannot be read or drawn.</summary>
    internal static unsafe GlyphCoverage? Coverage(string fontFile, int baseSize, int padding, int[] codepoints)
    {
        byte[] ttf;
        try { ttf = File.ReadAllBytes(fontFile); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }

        GlyphInfo* glyphs;
        fixed (byte* data = ttf)
        fixed (int* cps = codepoints)
            glyphs = Raylib.LoadFontData(data, ttf.Length, baseSize, cps, codepoints.Length, FontType.Default);
        if (glyphs is null) return null;
        Rectangle* recs = null;
        var image = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, baseSize, padding, 0);
        try
        {
            if (image.Format != PixelFormat.UncompressedGrayAlpha || image.Data is null || recs is null) return null;
            // The library's atlas is white everywhere with the coverage in its alpha: only the alpha is kept.
            var greyAlpha = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 2);
            var coverage = new byte[image.Width * image.Height];
            for (var i = 0; i < coverage.Length; i++) coverage[i] = greyAlpha[2 * i + 1];
            var infos = new GlyphInfo[codepoints.Length];
            var rects = new Rectangle[codepoints.Length];
            for (var i = 0; i < infos.Length; i++)
            {
                infos[i] = glyphs[i] with { Image = default };
                rects[i] = recs[i];
            }
            return new GlyphCoverage(coverage, image.Width, image.Height, infos, rects);
        }
        finally
        {
            Raylib.UnloadImage(image);
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            Raylib.MemFree(recs);
        }
    }

    /// <summary>
    /// The library gives a glyph without ink no width, except the plain space: the no-break space French writes before
    /// "?" and "!" would vanish. Each such space takes the plain space's width.
    /// </summary>
    static void KeepSpaceWidths(int[] codepoints, GlyphInfo[] infos)
    {
        var space = Array.IndexOf(codepoints, ' ');
        if (space < 0) return;
        for (var i = 0; i < infos.Length; i++)
            if (i != space && codepoints[i] <= char.MaxValue && char.IsWhiteSpace((char)codepoints[i]) && infos[i].AdvanceX == 0)
                infos[i].AdvanceX = infos[space].AdvanceX;
    }

    /// <summary>The level given and each half-size level below it down to one pixel, each pixel the mean of the four above it.</summary>
    public static (byte[] Pixels, int Levels) WithMipmaps(ReadOnlySpan<byte> level0, int width, int height)
    {
        var total = 0;
        var levels = 0;
        for (int w = width, h = height; ; w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            total += w * h;
            levels++;
            if (w == 1 && h == 1) break;
        }
        var pixels = new byte[total];
        level0.CopyTo(pixels);
        var src = 0;
        var dst = width * height;
        for (int w = width, h = height; w > 1 || h > 1;)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            for (var y = 0; y < nh; y++)
            {
                int y0 = Math.Min(2 * y, h - 1), y1 = Math.Min(2 * y + 1, h - 1);
                for (var x = 0; x < nw; x++)
                {
                    int x0 = Math.Min(2 * x, w - 1), x1 = Math.Min(2 * x + 1, w - 1);
                    var sum = pixels[src + y0 * w + x0] + pixels[src + y0 * w + x1] + pixels[src + y1 * w + x0] + pixels[src + y1 * w + x1];
                    pixels[dst + y * nw + x] = (byte)((sum + 2) / 4);
                }
            }
            src = dst;
            dst += nw * nh;
            (w, h) = (nw, nh);
        }
        return (pixels, levels);
    }

    byte[] Serialize()
    {
        var glyphBytes = MemoryMarshal.AsBytes(Glyphs.AsSpan());
        var recBytes = MemoryMarshal.AsBytes(Recs.AsSpan());
        var bytes = new byte[24 + glyphBytes.Length + recBytes.Length + Pixels.Length];
        var s = bytes.AsSpan();
        BinaryPrimitives.WriteUInt32LittleEndian(s, Magic);
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], BaseSize);
        BinaryPrimitives.WriteInt32LittleEndian(s[8..], Glyphs.Length);
        BinaryPrimitives.WriteInt32LittleEndian(s[12..], Width);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], Height);
        BinaryPrimitives.WriteInt32LittleEndian(s[20..], Mipmaps);
        glyphBytes.CopyTo(s[24..]);
        recBytes.CopyTo(s[(24 + glyphBytes.Length)..]);
        Pixels.Span.CopyTo(s[(24 + glyphBytes.Length + recBytes.Length)..]);
        return bytes;
    }

    /// <summary>An atlas read back, or null when the bytes are not a whole one of this size (then it is made again).</summary>
    public static FontAtlas? Parse(byte[] file, int baseSize)
    {
        var bytes = file.AsSpan();
        if (bytes.Length < 24 || BinaryPrimitives.ReadUInt32LittleEndian(bytes) != Magic) return null;
        var size = BinaryPrimitives.ReadInt32LittleEndian(bytes[4..]);
        var count = BinaryPrimitives.ReadInt32LittleEndian(bytes[8..]);
        var width = BinaryPrimitives.ReadInt32LittleEndian(bytes[12..]);
        var height = BinaryPrimitives.ReadInt32LittleEndian(bytes[16..]);
        var mipmaps = BinaryPrimitives.ReadInt32LittleEndian(bytes[20..]);
        if (size != baseSize || count is <= 0 or > 65536 || width is <= 0 or > 16384 || height is <= 0 or > 16384 || mipmaps is <= 0 or > 16) return null;
        var glyphLength = count * Marshal.SizeOf<GlyphInfo>();
        var recLength = count * Marshal.SizeOf<Rectangle>();
        long pixelLength = 0;
        for (int i = 0, w = width, h = height; i < mipmaps; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) pixelLength += (long)w * h;
        if (bytes.Length != 24 + glyphLength + recLength + pixelLength) return null;
        var glyphs = MemoryMarshal.Cast<byte, GlyphInfo>(bytes.Slice(24, glyphLength)).ToArray();
        for (var i = 0; i < glyphs.Length; i++) glyphs[i].Image = default;
        return new FontAtlas
        {
            BaseSize = size, Width = width, Height = height, Mipmaps = mipmaps, Glyphs = glyphs,
            Recs = MemoryMarshal.Cast<byte, Rectangle>(bytes.Slice(24 + glyphLength, recLength)).ToArray(),
            Pixels = file.AsMemory(24 + glyphLength + recLength),
        };
    }

    /// <summary>A raylib font over this atlas, without its texture yet: enough to measure. Its tables are raylib's to free with UnloadFont.</summary>
    public unsafe Font Tables()
    {
        var font = new Font { BaseSize = BaseSize, GlyphCount = Glyphs.Length, GlyphPadding = Padding };
        font.Glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)(Glyphs.Length * sizeof(GlyphInfo)));
        font.Recs = (Rectangle*)Raylib.MemAlloc((uint)(Recs.Length * sizeof(Rectangle)));
        Glyphs.AsSpan().CopyTo(new Span<GlyphInfo>(font.Glyphs, Glyphs.Length));
        Recs.AsSpan().CopyTo(new Span<Rectangle>(font.Recs, Recs.Length));
        return font;
    }

    /// <summary>
    /// The atlas with all its smaller copies on the GPU (the window must be open), filtered between them: one
    /// channel read as white with the coverage for alpha, half the bytes of a grey-and-alpha texture to upload
    /// and to sample. Where the GL library cannot be asked to read it so, it goes up as grey and alpha.
    /// </summary>
    public unsafe Texture2D UploadTexture()
    {
        var coverageOnly = Gl.CanSwizzle;
        var pixels = coverageOnly ? Pixels : WhiteWithAlpha(Pixels.Span);
        Texture2D texture;
        fixed (byte* data = pixels.Span)
        {
            var format = coverageOnly ? PixelFormat.UncompressedGrayscale : PixelFormat.UncompressedGrayAlpha;
            var image = new Image { Data = data, Width = Width, Height = Height, Mipmaps = Mipmaps, Format = format };
            texture = Raylib.LoadTextureFromImage(image);
        }
        if (coverageOnly) Gl.ReadAsWhiteWithAlpha(texture.Id);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }

    static byte[] WhiteWithAlpha(ReadOnlySpan<byte> coverage)
    {
        var pixels = new byte[coverage.Length * 2];
        for (var i = 0; i < coverage.Length; i++) (pixels[2 * i], pixels[2 * i + 1]) = (255, coverage[i]);
        return pixels;
    }
}
