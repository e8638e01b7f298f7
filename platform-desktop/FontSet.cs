using Platform.UI;
using Raylib_cs;

namespace Platform.Desktop;

/// <summary>The game's one font, loaded with the glyphs of every language the game speaks, and measured with it.</summary>
public sealed class FontSet : ITextMeasurer, IDisposable
{
    /// <summary>Glyphs are rasterised this tall and scaled down, so big numerals stay crisp.</summary>
    public const int BaseSize = 96;

    public const float Spacing = 0.02f;

    public FontSet(string fontFile, ILog log)
    {
        if (File.Exists(fontFile))
        {
            var codepoints = Codepoints();
            Font = Raylib.LoadFontEx(fontFile, BaseSize, codepoints, codepoints.Length);
            Raylib.GenTextureMipmaps(ref Font.Texture);
            Raylib.SetTextureFilter(Font.Texture, TextureFilter.Trilinear);
        }
        else
        {
            log.Warn($"font {fontFile} is missing; using the built-in font");
            Font = Raylib.GetFontDefault();
        }
    }

    public Font Font;

    public float Width(string text, float size) => Raylib.MeasureTextEx(Font, text, size, size * Spacing).X;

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
        if (Font.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(Font);
    }
}
