using System.Text.Json;
using SkiaSharp;
using Numbo.Framework.Core.Utils;
using Numbo.Framework.Tween.Easings;
using Numbo.Tests.Shared;
using Assert = Xunit.Assert;

namespace Numbo.App.Tests;

/// <summary>
/// A first visit played into the real window from a fresh save folder: the intro, the menu, the blocks tutorial
/// tapped through to its prize, and back to the menu at the tour's second step, with a screenshot at each stop.
/// </summary>
public sealed class MenuTourWindowTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>At 1280 x 720 with a fixed step: the tutor's next button and the house by name, then two swaps and the wheel's button by where they are drawn.</summary>
    static readonly string[] Tour =
    [
        "1.5 shot {0}/1-intro.png",
        "3.4 shot {0}/2-menu.png",
        "3.6 tap @Tutor/TutorDialogue(Clone)/Next",
        "4.2 shot {0}/3-menu-pointing.png",
        "4.3 tap @Places/CalculationHouse/Drawing",
        "6.5 shot {0}/4-blocks.png",
        "7.0 tap 524 370",
        "7.4 tap 755 464",
        "11.0 tap 524 370",
        "11.4 tap 755 464",
        "13.0 shot {0}/5-blocks-done.png",
        "18.0 shot {0}/6-wheel.png",
        "18.2 tap 640 657",
        "31.0 tap 640 657",
        "33.0 tap 640 657",
        "36.5 shot {0}/7-menu-again.png",
    ];

    [Fact]
    public void The_first_visit_reaches_the_second_step_of_the_tour_with_each_stop_on_screen()
    {
        var shots = _dir.File("shots");
        var script = _dir.File("tour.txt");
        File.WriteAllLines(script, Tour.Select(l => string.Format(l, shots)));
        var save = _dir.File("save");
        var (code, err) = GameWindow.Run("--input", script, "--frames", "2220", "--fixed-dt", "0.0166", "--data-dir", save);
        Assert.True(code == 0, err);
        Assert.DoesNotContain("input script:", err);
        Assert.DoesNotContain("Exception", err);

        using (var tutor = JsonDocument.Parse(File.ReadAllText(Path.Combine(save, "tutor.json"))))
        {
            Assert.Equal(1, tutor.RootElement.GetProperty("menu").GetProperty("curIdx").GetInt32());
            Assert.True(tutor.RootElement.GetProperty("gameBlocks").GetProperty("isComplete").GetBoolean());
        }

        // The intro: the logo's cherry "N" in the middle of the sky.
        Assert.True(GameWindow.Count(Shot(shots, "1-intro"), new SKRectI(300, 150, 560, 450), c => GameWindow.Near(c, new SKColor(0xff, 0x5a, 0x5f), 40)) > 3000);
        // The menu: the gear in its corner, the house's sunflower walls, the tutor's white bubble.
        var menu = Shot(shots, "2-menu");
        Assert.True(GameWindow.Count(menu, new SKRectI(1140, 0, 1280, 110), c => GameWindow.Near(c, new SKColor(0x9b, 0x6b, 0xff), 40)) > 1500);
        Assert.True(GameWindow.Count(menu, new SKRectI(100, 330, 330, 500), c => GameWindow.Near(c, new SKColor(0xff, 0xc8, 0x3d), 40)) > 8000);
        // The blocks game: its home button, top left.
        Assert.True(GameWindow.Count(Shot(shots, "4-blocks"), new SKRectI(0, 0, 120, 120), c => GameWindow.Near(c, new SKColor(0xff, 0x8a, 0x3d), 40)) > 1500);
        // Back in the menu: the gear again.
        Assert.True(GameWindow.Count(Shot(shots, "7-menu-again"), new SKRectI(1140, 0, 1280, 110), c => GameWindow.Near(c, new SKColor(0x9b, 0x6b, 0xff), 40)) > 1500);
    }

    static SKBitmap Shot(string folder, string name)
    {
        var bitmap = SKBitmap.Decode(Path.Combine(folder, name + ".png"));
        Assert.NotNull(bitmap);
        Assert.Equal((1280, 720), (bitmap.Width, bitmap.Height));
        return bitmap;
    }

}
