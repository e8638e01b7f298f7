using System.Text.Json;
using SkiaSharp;
using Numbo.Framework.Core.Utils;
using Numbo.Tests.Shared;
using Assert = Xunit.Assert;

namespace Numbo.App.Tests;

/// <summary>
/// The first use as kept in tests/tours/first-use.input, replayed into the real window from a fresh save folder:
/// every stop of the tour on screen, and the three save files as the tour leaves them.
/// </summary>
public sealed class FirstUseWindowTests : IDisposable
{
    const int Frames = 4300;
    static readonly SKColor Orange = new(0xff, 0x8a, 0x3d);
    static readonly SKColor Gear = new(0x9b, 0x6b, 0xff);
    static readonly SKColor Sunflower = new(0xff, 0xc8, 0x3d);

    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void The_kept_first_use_script_reaches_the_open_menu_with_the_tour_done_on_disk()
    {
        var shots = _dir.File("shots");
        Directory.CreateDirectory(shots);
        var script = _dir.File("first-use.input");
        var kept = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "tours", "first-use.input"));
        File.WriteAllLines(script, kept.Select(l => l.Replace(" shot shots/", $" shot {shots}/", StringComparison.Ordinal)));
        var save = _dir.File("save");
        var (code, err) = GameWindow.Run("--input", script, "--frames", Frames.ToString(), "--fixed-dt", "0.0166667", "--window", "1280x720", "--data-dir", save);
        Assert.True(code == 0, err);
        Assert.DoesNotContain("input script:", err);
        Assert.DoesNotContain("Exception", err);

        using (var tutor = JsonDocument.Parse(File.ReadAllText(Path.Combine(save, "tutor.json"))))
        {
            var t = tutor.RootElement;
            Assert.Equal(2, t.GetProperty("menu").GetProperty("curIdx").GetInt32());
            foreach (var record in new[] { "menu", "gameBlocks", "selectChar", "playground" })
                Assert.True(t.GetProperty(record).GetProperty("isComplete").GetBoolean(), record);
        }
        using (var progress = JsonDocument.Parse(File.ReadAllText(Path.Combine(save, "zn.json"))))
        {
            var p = progress.RootElement;
            Assert.Equal(1, p.GetProperty("ch").GetArrayLength());
            Assert.Contains("rockingtoy", p.GetProperty("unlPlayObjs").EnumerateArray().Select(e => e.GetString()));
        }
        using (var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(save, "settings.json"))))
            Assert.Equal("en", settings.RootElement.GetProperty("lang").GetString());

        // Every stop was drawn, at the window's size.
        var names = kept.Where(l => l.Contains(" shot ", StringComparison.Ordinal)).Select(l => Path.GetFileNameWithoutExtension(l.Split(' ')[2])).ToList();
        Assert.Equal(21, names.Count);
        foreach (var name in names) Shot(shots, name).Dispose();

        // The playground: no home button while the tutor talks, the arrow beside the horse's price, home back at the end.
        Assert.True(Count("15-playground", new SKRectI(0, 0, 140, 140), Orange) < 300);
        Assert.True(Count("16-playground-horse", new SKRectI(860, 250, 1000, 350), Orange) > 800);
        Assert.True(Count("20-playground-free", new SKRectI(0, 0, 140, 140), Orange) > 1500);
        // The menu after the tour: the gear, and the coin count in its corner, which the tour kept hidden.
        Assert.True(Count("14-menu-playground-pointing", new SKRectI(0, 0, 300, 130), Sunflower) < 300);
        Assert.True(Count("21-menu-open", new SKRectI(1140, 0, 1280, 110), Gear) > 1500);
        Assert.True(Count("21-menu-open", new SKRectI(0, 0, 300, 130), Sunflower) > 3000);

        int Count(string name, SKRectI area, SKColor colour)
        {
            using var bmp = Shot(shots, name);
            return GameWindow.Count(bmp, area, c => GameWindow.Near(c, colour, 40));
        }
    }

    static SKBitmap Shot(string folder, string name)
    {
        var bitmap = SKBitmap.Decode(Path.Combine(folder, name + ".png"));
        Assert.NotNull(bitmap);
        Assert.Equal((1280, 720), (bitmap.Width, bitmap.Height));
        return bitmap;
    }
}
