using Numbo.Framework.Core.Utils;
using Numbo.Platform.Core;
using Numbo.Platform.Desktop;
using Assert = Xunit.Assert;

namespace Numbo.App.Tests;

/// <summary>The font's glyph atlas as the drawings' folder keeps it.</summary>
public sealed class FontAtlasTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    static string FontFile => Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "Andika-Regular.ttf");

    static readonly int[] Digits = [.. Enumerable.Range('0', 10)];

    /// <summary>A 40 x 40 field around a letter that is a solid square from 10 to 29 each way.</summary>
    static byte[] SquareField()
    {
        var coverage = new byte[40 * 40];
        for (var y = 10; y < 30; y++)
            for (var x = 10; x < 30; x++) coverage[y * 40 + x] = 255;
        return OutlineFont.DistanceField(coverage, 40, 40);
    }

    [Theory]
    [InlineData(20, 20, 223)]   // deep inside: ten texels and a half from the edge
    [InlineData(10, 20, 141)]   // the first texel inside and
    [InlineData(9, 20, 114)]    // the first outside stand either side of one half
    [InlineData(3, 20, 59)]     // seven texels out: where a wide outline ends
    [InlineData(0, 0, 0)]       // beyond the field's reach
    public void The_distance_field_is_one_half_at_the_letter_s_edge_and_falls_off_evenly_on_both_sides(int x, int y, int expected)
    {
        var field = SquareField();
        Assert.InRange(field[y * 40 + x], expected - 2, expected + 2);
    }

    [Fact]
    public void Across_a_letter_s_edge_the_distance_field_only_ever_rises_towards_its_inside()
    {
        var field = SquareField();
        for (var x = 1; x <= 20; x++) Assert.True(field[20 * 40 + x] >= field[20 * 40 + x - 1], $"the field falls at {x}");
    }

    [Fact]
    public void Smaller_copies_halve_down_to_one_pixel_and_average_the_four_above()
    {
        // 4 x 2 pixels of coverage: 0, 40, 80, 120 / 160, 200, 240, 255.
        byte[] level0 = [0, 40, 80, 120, 160, 200, 240, 255];
        var (pixels, levels) = FontAtlas.WithMipmaps(level0, 4, 2);

        Assert.Equal(3, levels); // 4x2, 2x1, 1x1
        Assert.Equal(8 + 2 + 1, pixels.Length);
        Assert.Equal([100, 174], pixels[8..10]);
        Assert.Equal([137], pixels[10..11]);
    }

    [Fact]
    public void A_second_start_reads_the_atlas_back_and_a_damaged_one_is_made_again()
    {
        var cache = new RasterCache(_dir.File("cache"), new RecordingLog());
        var made = FontAtlas.Load(FontFile, 48, Digits, cache)!;
        var entry = Assert.Single(Directory.GetFiles(_dir.File("cache")));

        var read = FontAtlas.Load(FontFile, 48, Digits, cache)!;
        Assert.Equal(made.Pixels.ToArray(), read.Pixels.ToArray());
        Assert.Equal(made.Recs, read.Recs);
        Assert.Equal(made.Glyphs.Select(g => (g.Value, g.AdvanceX)), read.Glyphs.Select(g => (g.Value, g.AdvanceX)));

        var bytes = File.ReadAllBytes(entry);
        Assert.Null(FontAtlas.Parse(bytes[..^1], 48));   // cut short
        Assert.Null(FontAtlas.Parse(bytes, 96));                               // made for another size
        File.WriteAllBytes(entry, bytes[..100]);
        Assert.Equal(made.Pixels.ToArray(), FontAtlas.Load(FontFile, 48, Digits, cache)!.Pixels.ToArray());
    }

    [Fact]
    public void A_missing_font_gives_no_atlas()
    {
        Assert.Null(FontAtlas.Load(_dir.File("none.ttf"), 48, Digits, null));
    }
}
