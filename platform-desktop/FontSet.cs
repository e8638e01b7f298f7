using System.Text;
using Platform.UI;
using Raylib_cs;

namespace Platform.Desktop;

/// <summary>The game's one font, loaded with the glyphs of every language the game speaks, and measured with it.</summary>
public sealed class FontSet : ITextMeasurer, IDisposable
{
    /// <summary>Glyphs are rasterised this tall and scaled down, so big numerals stay crisp.</summary>
    public const int BaseSize = 96;

    public const float Spacing = 0.02f;

    readonly bool _own;

    /// <summary>The font over an atlas made beforehand (see <see cref="Prepare"/>), or the built-in font when there is none.</summary>
    public FontSet(FontAtlas? atlas, string fontFile, ILog log)
    {
        if (atlas is not null)
        {
            Font = atlas.Upload();
            _own = true;
        }
        else
        {
            log.Warn($"font {fontFile} is missing or unreadable; using the built-in font");
            Font = Raylib.GetFontDefault();
        }
    }

    /// <summary>The atlas of the game's font, from the cache or made from the TTF; needs no window, so it may run while the window opens.</summary>
    public static FontAtlas? Prepare(string fontFile, RasterCache? cache) =>
        File.Exists(fontFile) ? FontAtlas.Load(fontFile, BaseSize, Codepoints(), cache) : null;

    public Font Font;

    public unsafe float Width(string text, float size)
    {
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
        if (_own) Raylib.UnloadFont(Font);
    }
}
