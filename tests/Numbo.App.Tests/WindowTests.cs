using SkiaSharp;
using Numbo.Framework.Core.Utils;
using Numbo.Tests.Shared;
using Assert = Xunit.Assert;

namespace Numbo.App.Tests;

/// <summary>Runs the real game in a window (a virtual screen on CI), as a player would start it.</summary>
public sealed class WindowTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void The_first_screen_is_the_intro_with_the_logo_over_the_sky_and_hills()
    {
        var shot = _dir.File("intro.png");
        var (code, err) = GameWindow.Run("--frames", "20", "--fixed-dt", "0.016", "--window", "1136x640", "--screenshot", shot, "--data-dir", _dir.File("save"));
        Assert.True(code == 0, err);
        using var bitmap = SKBitmap.Decode(shot);
        Assert.Equal((1136, 640), (bitmap.Width, bitmap.Height));

        // The sky at the top (a soft gradient, so only roughly the sky colour), grass at the bottom.
        var sky = new SKColor(0x9d, 0xd9, 0xff);
        Assert.True(GameWindow.Near(bitmap.GetPixel(10, 10), sky), $"corner is {bitmap.GetPixel(10, 10)}");
        Assert.True(GameWindow.Count(bitmap, new SKRectI(0, 600, 1136, 640), c => c.Green > 150 && c.Red < 160 && c.Blue < 120) > 20_000);
        // The word of the logo spans the middle: many pixels there are far from the sky.
        Assert.True(CountFar(bitmap, sky, new SKRectI(250, 150, 890, 350)) > 20_000);
    }

    [Fact]
    public void A_second_start_draws_from_what_the_first_kept()
    {
        var cache = _dir.File("cache");
        var textures = Path.Combine(cache, "Numbo", "textures");
        string[] args = ["--scene", "Menu", "--frames", "3", "--window", "1136x640", "--data-dir", _dir.File("save")];
        var (code, err) = GameWindow.RunWithCache(cache, args);
        Assert.True(code == 0, err);
        var kept = Drawings(textures);
        Assert.Single(kept, f => f.EndsWith(".atlas", StringComparison.Ordinal));

        (code, err) = GameWindow.RunWithCache(cache, args);
        Assert.True(code == 0, err);
        // Nothing rasterised again, the font's glyphs included: the same entries, and no new one.
        Assert.Equal(kept, Drawings(textures));
    }

    [Fact]
    public void The_outline_font_made_on_a_first_start_is_kept_and_read_back_by_the_next()
    {
        var cache = _dir.File("cache");
        var textures = Path.Combine(cache, "Numbo", "textures");
        // Long enough for the field, made once the first picture is up, to be done and kept.
        var (code, err) = GameWindow.RunWithCache(cache, "--scene", "Menu", "--frames", "120", "--window", "1136x640", "--data-dir", _dir.File("save"));
        Assert.True(code == 0, err);
        var field = Assert.Single(Directory.GetFiles(textures), IsField);
        var made = File.GetLastWriteTimeUtc(field);

        (code, err) = GameWindow.RunWithCache(cache, "--scene", "Menu", "--frames", "30", "--window", "1136x640", "--data-dir", _dir.File("save"));
        Assert.True(code == 0, err);
        Assert.Equal(made, File.GetLastWriteTimeUtc(Assert.Single(Directory.GetFiles(textures), IsField)));
    }

    /// <summary>The outline font's distance field: made once the first picture is up, so a start of a few frames may not leave it.</summary>
    static bool IsField(string file) => Path.GetFileName(file).Contains("_field", StringComparison.Ordinal);

    static string[] Drawings(string folder) => Directory.GetFiles(folder).Where(f => !IsField(f)).Order().ToArray();

    static int CountFar(SKBitmap bmp, SKColor from, SKRectI area) => GameWindow.Count(bmp, area, c => !GameWindow.Near(c, from));

    // With a screen the window starts opening while the command line is read: a refused line must still end with
    // its one line and code 2, and no game may have run (no picture taken, no save folder made).
    [Theory]
    [InlineData("taps.txt:2:", "--input", "TAPS")]
    [InlineData("NoSuchScene", "--scene", "NoSuchScene")]
    [InlineData("--seed wants a whole number", "--seed", "x")]
    [InlineData("--frames", "--frames", "many")]
    public void Bad_input_ends_with_one_clear_line_not_a_stack_trace(string message, params string[] args)
    {
        var script = _dir.File("taps.txt");
        File.WriteAllLines(script, ["0.5 tap 10 10", "1 fly 3 4"]);
        var shot = _dir.File("shot.png");
        var save = _dir.File("save");
        var (code, err) = GameWindow.Run([.. args.Select(a => a == "TAPS" ? script : a), "--frames", "2", "--screenshot", shot, "--data-dir", save]);
        Assert.Equal(2, code);
        Assert.Contains(message, err);
        Assert.Single(err.Trim().Split('\n'));
        Assert.DoesNotContain("   at ", err);
        Assert.False(File.Exists(shot));
        Assert.False(Directory.Exists(save));
    }

    [Fact]
    public void Without_a_screen_the_game_says_so_in_one_line_and_fails()
    {
        var (code, err) = GameWindow.RunWithoutScreen("--frames", "3", "--data-dir", _dir.File("save"));
        Assert.Equal(1, code);
        Assert.Contains("numbo: cannot open a window", err);
        Assert.DoesNotContain("   at ", err);
    }

    [Fact]
    public void An_unwritable_save_folder_warns_and_the_game_still_runs()
    {
        var file = _dir.File("not-a-folder");
        File.WriteAllText(file, "");
        var (code, err) = GameWindow.Run("--frames", "3", "--data-dir", Path.Combine(file, "save"));
        Assert.Equal(0, code);
        Assert.Contains("cannot write to the save folder", err);
    }
}
