/*
 * Checks the on-disk cache of rasterized drawings by making a fresh RasterCache over the same
 * folder for each run, so that a hit can come only from disk. Hits and Misses show which way the
 * pixels were obtained.
 */
using Platform;
using Platform.Desktop;

namespace Numbo.Tests;

public sealed class RasterCacheTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Rewrites the same file on each call, so two colours share a path and only the content tells
    /// them apart.
    /// </summary>
    string Svg(string fill)
    {
        var file = _dir.File("dot.svg");
        File.WriteAllText(file, $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 10 10'><circle cx='5' cy='5' r='4' fill='{fill}'/></svg>");
        return file;
    }

    [Fact]
    public void A_second_run_reads_the_drawing_back_and_a_changed_or_damaged_entry_is_drawn_again()
    {
        var folder = _dir.File("cache");
        var svg = Svg("#ff0000");
        var first = new RasterCache(folder, new RecordingLog()).Rasterize(svg, 16, 16)!;

        var second = new RasterCache(folder, new RecordingLog());
        Assert.Equal(first, second.Rasterize(svg, 16, 16));
        Assert.Equal((1, 0), (second.Hits, second.Misses));

        // Three bytes are no usable entry, so the next run must count a miss and draw the same
        // pixels again.
        foreach (var entry in Directory.GetFiles(folder)) File.WriteAllBytes(entry, [1, 2, 3]);
        var third = new RasterCache(folder, new RecordingLog());
        Assert.Equal(first, third.Rasterize(svg, 16, 16));
        Assert.Equal((0, 1), (third.Hits, third.Misses));

        var blue = new RasterCache(folder, new RecordingLog()).Rasterize(Svg("#0000ff"), 16, 16)!;
        Assert.NotEqual(first, blue);
        // Row 8, column 8 of a 16-pixel-wide image at 4 bytes a pixel: 512 + 32, plus 2 for the
        // blue byte, is index 546.
        Assert.True(blue[8 * 16 * 4 + 8 * 4 + 2] > 200, "the middle of the blue dot is blue");
    }

    [Fact]
    public void An_unwritable_cache_still_draws_and_warns_once()
    {
        var file = _dir.File("plain-file");
        File.WriteAllText(file, "");
        var log = new RecordingLog();
        // A folder cannot be created beneath a plain file, so storing fails on every system.
        var cache = new RasterCache(Path.Combine(file, "cache"), log);
        Assert.NotNull(cache.Rasterize(Svg("#00ff00"), 8, 8));
        // Another size needs another drawing, giving the cache a second chance to warn; the count
        // must stay at one.
        Assert.NotNull(cache.Rasterize(Svg("#00ff00"), 16, 16));
        Assert.Equal(1, log.Count(LogLevel.Warn, "cannot keep drawings"));
    }
}
