using System.Text;
using Raylib_cs;
using Numbo.Platform.Core;
using Numbo.Platform.UI;

namespace Numbo.Platform.Desktop;

/// <summary>The game's one font, loaded with the glyphs of every language the game speaks, and measured with it.</summary>
public sealed class FontSet : ITextMeasurer, IDisposable
{
    /// <summary>Glyphs are rasterised this tall and scaled down, so big numerals stay crisp.</summary>
    public const int BaseSize = 96;

    public const float Spacing = 0.02f;

    /// <summary>The atlas until its glyphs are on the GPU; then let go, so its pixels are not held twice.</summary>
    Task<FontAtlas?>? _atlas;
    readonly string _fontFile;
    readonly ILog _log;
    readonly Lock _lock = new();
    bool _ready, _own;
    Font _font;

    /// <summary>
    /// The font over an atlas being made (see <see cref="Prepare"/>). It measures as soon as the atlas is there,
    /// which needs no window; <see cref="Upload"/> puts its glyphs on the GPU once the window is open.
    /// </summary>
    public FontSet(Task<FontAtlas?> atlas, string fontFile, ILog log, RasterCache? cache = null)
    {
        (_atlas, _fontFile, _log) = (atlas, fontFile, log);
        Outline = new OutlineFont(fontFile, Codepoints(), cache);
    }

    /// <summary>The glyphs as a distance field, for outlined text; read from the cache or made, on a thread of its own.</summary>
    internal OutlineFont Outline { get; }

    /// <summary>The glyphs' texture uploaded (the window must be open); the built-in font when the game's cannot be read.</summary>
    public void Upload()
    {
        EnsureTables();
        if (_own) _font.Texture = _atlas!.Result!.UploadTexture();
        else _font = Raylib.GetFontDefault();
        _atlas = null;
    }

    unsafe void EnsureTables()
    {
        if (_ready) return;
        lock (_lock)
        {
            if (_ready) return;
            if (_atlas!.Result is { } atlas)
            {
                _font = atlas.Tables();
                _own = true;
            }
            else _log.Warn($"font {_fontFile} is missing or unreadable; using the built-in font");
            _ready = true;
        }
    }

    /// <summary>The atlas of the game's font, from the cache or made from the TTF; needs no window, so it may run while the window opens.</summary>
    public static FontAtlas? Prepare(string fontFile, RasterCache? cache) =>
        File.Exists(fontFile) ? FontAtlas.Load(fontFile, BaseSize, Codepoints(), cache) : null;

    public Font Font => _font;

    public unsafe float Width(ReadOnlySpan<char> text, float size)
    {
        EnsureTables();
        if (!_own && _font.Texture.Id == 0) return text.Length * size * 0.5f; // the built-in font, before the window opens
        // Encoded on the stack: measuring allocates nothing.
        var length = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        Span<byte> utf8 = length <= 1024 ? stackalloc byte[length] : new byte[length];
        var n = Encoding.UTF8.GetBytes(text, utf8);
        utf8[n] = 0;
        fixed (byte* p = utf8) return Raylib.MeasureTextEx(Font, (sbyte*)p, size, size * Spacing).X;
    }

    /// <summary>Latin letters with the accents of the shipped languages, digits, punctuation, a few symbols.</summary>
    static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c <= 126; c++) list.Add(c);
        for (var c = 160; c <= 383; c++) list.Add(c);
        list.AddRange([0x1E9E, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2026, 0x20AC, 0x00D7, 0x00F7, 0x2212]);
        return [.. list];
    }

    public void Dispose()
    {
        Outline.Dispose();
        if (_own) Raylib.UnloadFont(_font);
    }
}
