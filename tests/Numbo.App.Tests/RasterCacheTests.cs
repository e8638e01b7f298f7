/*
 * Checks a cache that rasterises SVG files to pixels and keeps them as files in a folder, so a
 * later cache over that folder can read them back. Each test works in its own temporary folder,
 * which Dispose removes, and builds a new RasterCache wherever it needs to stand for another run
 * of the program. What the cache did is judged from outside: its hit and miss counters, the
 * pixels, the files left behind and the log.
 */
using Numbo.Framework.Core.Utils;
using Numbo.Platform.Core;
using Numbo.Platform.Desktop;
using Assert = Xunit.Assert;

namespace Numbo.App.Tests;

public sealed class RasterCacheTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Writes to the same path on each call, so a second call with another fill changes the
    /// drawing's content while its name stays the same.
    /// </summary>
    string Svg(string fill)
    {
        var file = _dir.File("dot.svg");
        File.WriteAllText(file, $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 10 10'><circle cx='5' cy='5' r='4' fill='{fill}'/></svg>");
        return file;
    }

    /// <summary>The pixels as an array, their buffer freed.</summary>
    static byte[] Pixels(PixelBuffer? pixels)
    {
        Assert.NotNull(pixels);
        // The copy is made before the using block releases the buffer, so the array outlives it.
        using (pixels) return pixels.Span.ToArray();
    }

    [Fact]
    public void A_second_run_reads_the_drawing_back_and_a_changed_or_damaged_entry_is_drawn_again()
    {
        var folder = _dir.File("cache");
        var svg = Svg("#ff0000");
        var first = Pixels(new RasterCache(folder, new RecordingLog()).Rasterize(svg, 16, 16));

        var second = new RasterCache(folder, new RecordingLog());
        Assert.Equal(first, Pixels(second.Rasterize(svg, 16, 16)));
        Assert.Equal((1, 0), (second.Hits, second.Misses));

        // Three bytes cannot hold a 16 x 16 picture (1024 bytes), so the next cache has to count a
        // miss and draw afresh.
        foreach (var entry in Directory.GetFiles(folder)) File.WriteAllBytes(entry, [1, 2, 3]);
        var third = new RasterCache(folder, new RecordingLog());
        Assert.Equal(first, Pixels(third.Rasterize(svg, 16, 16)));
        Assert.Equal((0, 1), (third.Hits, third.Misses));

        var blue = Pixels(new RasterCache(folder, new RecordingLog()).Rasterize(Svg("#0000ff"), 16, 16));
        Assert.NotEqual(first, blue);
        // Row 8, column 8 at four bytes a pixel: 512 + 32 is the pixel's start, and + 2 its blue
        // byte.
        Assert.True(blue[8 * 16 * 4 + 8 * 4 + 2] > 200, "the middle of the blue dot is blue");
    }

    [Fact]
    public void An_unwritable_cache_still_draws_and_warns_once()
    {
        var file = _dir.File("plain-file");
        // A regular file stands where the cache's parent folder should be, so the folder cannot be
        // created.
        File.WriteAllText(file, "");
        var log = new RecordingLog();
        var cache = new RasterCache(Path.Combine(file, "cache"), log);
        Assert.NotNull(cache.Rasterize(Svg("#00ff00"), 8, 8));
        Assert.NotNull(cache.Rasterize(Svg("#00ff00"), 16, 16));
        Assert.Equal(1, log.Count(LogLevel.Warn, "cannot keep drawings"));
    }

    [Fact]
    public void Trimming_keeps_the_folder_under_its_cap_by_deleting_what_was_used_longest_ago_and_says_nothing()
    {
        var folder = _dir.File("cache");
        Directory.CreateDirectory(folder);
        var now = DateTime.UtcNow;
        // Last written 10 days ago for entry0 up to 6 for entry4; at 1000 bytes each, a cap of
        // 2500 leaves room for two.
        for (var i = 0; i < 5; i++)
        {
            var file = Path.Combine(folder, $"entry{i}.rgba");
            File.WriteAllBytes(file, new byte[1000]);
            File.SetLastWriteTimeUtc(file, now.AddDays(i - 10));
        }
        // Newer than the entries and small enough to fit (2010 bytes with two of them), so its
        // removal does not come from the cap.
        var oldTemp = Path.Combine(folder, "half-written.tmp");
        File.WriteAllBytes(oldTemp, new byte[10]);
        File.SetLastWriteTimeUtc(oldTemp, now.AddHours(-1));
        var log = new RecordingLog();

        new RasterCache(folder, log) { CapBytes = 2500 }.Trim();

        Assert.Equal(["entry3.rgba", "entry4.rgba"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
        Assert.Equal(0, log.Count(LogLevel.Warn, ""));
    }

    [Fact]
    public void Drawings_rasterised_on_several_threads_at_once_each_come_back_whole()
    {
        var folder = _dir.File("cache");
        var svg = Svg("#ff0000");
        var cache = new RasterCache(folder, new RecordingLog());
        // Sizes 8 to 31, all different, so the 24 drawings need 24 entries and none can be a hit.
        var sizes = Enumerable.Range(8, 24).ToArray();
        var results = new byte[]?[sizes.Length];
        Parallel.For(0, sizes.Length, i => results[i] = Pixels(cache.Rasterize(svg, sizes[i], sizes[i])));

        for (var i = 0; i < sizes.Length; i++) Assert.Equal(sizes[i] * sizes[i] * 4, results[i]!.Length);
        Assert.Equal(sizes.Length, cache.Misses);
        Assert.Equal(sizes.Length, Directory.GetFiles(folder, "*.rgba").Length);
    }
}
