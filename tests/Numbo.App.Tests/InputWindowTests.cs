using SkiaSharp;
using Numbo.Framework.Core.Utils;
using Numbo.Tests.Shared;
using Assert = Xunit.Assert;

namespace Numbo.App.Tests;

/// <summary>Scripted input played into the real game window (a virtual screen on CI), checked on the screenshot.</summary>
public sealed class InputWindowTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void A_scripted_tap_on_the_drawn_button_and_a_drag_of_the_star_show_on_the_screenshot()
    {
        // 1136 x 640: 35.6 pixels a world unit, so the star at (-9, -4) is drawn about (248, 462) from the top-left.
        var script = _dir.File("input.txt");
        File.WriteAllLines(script,
        [
            "# drag the star to the right, then tap the button by its path",
            "0.20 down 248 462",
            "0.25 move 400 462",
            "0.30 move 650 462",
            "0.35 move 900 462",
            "0.40 up 900 462",
            "0.50 tap @Canvas/Button",
        ]);
        var shot = _dir.File("input.png");
        var (code, err) = GameWindow.Run("--scene", "input-demo", "--input", script, "--frames", "58", "--fixed-dt", "0.016",
            "--window", "1136x640", "--screenshot", shot, "--data-dir", _dir.File("save"));
        Assert.True(code == 0, err);
        Assert.DoesNotContain("input script:", err);
        Assert.True(err.Split('\n').Count(l => l.Contains("no sound device")) <= 1, err);

        using var bitmap = SKBitmap.Decode(shot);
        // The sky turned from blue to green: the button took the tap.
        var tapped = new SKColor(0x9b, 0xe8, 0x8a);
        Assert.True(GameWindow.Near(bitmap.GetPixel(10, 10), tapped), $"corner is {bitmap.GetPixel(10, 10)}");
        // The star went with the finger.
        Assert.True(GameWindow.Count(bitmap, new SKRectI(860, 420, 940, 500), IsStarYellow) > 600);
        Assert.Equal(0, GameWindow.Count(bitmap, new SKRectI(208, 422, 288, 502), IsStarYellow));
        // The sparkles of the tap are drawn beside the button: pale dots, lighter than the green sky.
        static bool IsSparkle(SKColor c) => c.Red > 185 && c.Green > 225 && c.Blue < 215;
        Assert.True(GameWindow.Count(bitmap, new SKRectI(380, 180, 445, 480), IsSparkle) + GameWindow.Count(bitmap, new SKRectI(690, 180, 760, 480), IsSparkle) > 40);
    }

    [Fact]
    public void A_window_made_smaller_in_the_middle_of_a_game_goes_on_drawing_at_its_new_size()
    {
        // Narrower and lower, then lower again: each frame after is drawn whole into the smaller window.
        var script = _dir.File("resize.txt");
        File.WriteAllLines(script, ["0.6 resize 1136 640", "1.2 resize 1024 600", "1.6 shot " + _dir.File("middle.png")]);
        var shot = _dir.File("end.png");
        var (code, err) = GameWindow.Run("--scene", "GameCompare", "--input", script, "--frames", "120", "--fixed-dt", "0.0166667",
            "--window", "1280x720", "--screenshot", shot, "--data-dir", _dir.File("save"));
        Assert.True(code == 0, $"exit {code}: {err}");

        foreach (var path in new[] { _dir.File("middle.png"), shot })
        {
            using var bitmap = SKBitmap.Decode(path);
            Assert.Equal((1024, 600), (bitmap.Width, bitmap.Height));
            // Sky at the top, grass at the bottom: a drawn frame, not a black or torn one.
            Assert.True(bitmap.GetPixel(512, 150).Blue > 200, $"sky is {bitmap.GetPixel(512, 150)}");
            Assert.True(bitmap.GetPixel(20, 590).Green > 150, $"grass is {bitmap.GetPixel(20, 590)}");
        }
    }

    static bool IsStarYellow(SKColor c) => c.Red > 230 && c.Green is > 170 and < 220 && c.Blue < 100;

}
