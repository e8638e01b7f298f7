using SkiaSharp;
using Numbo.Framework.Core.Utils;
using Numbo.Tests.Shared;
using Assert = Xunit.Assert;

namespace Numbo.App.Tests;

/// <summary>
/// The window redraws only what changed, lines up the items of two frames when some came or went, and leaves a
/// drawing that barely moved where it was. Whatever it skips, the picture must be the one a whole redraw gives.
/// </summary>
public sealed class PartialRedrawWindowTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    const string TourDone = "{\"menu\":{\"curIdx\":2,\"isComplete\":true},\"gameBlocks\":{\"isComplete\":true},\"selectChar\":{\"isComplete\":true},\"playground\":{\"isComplete\":true}}";

    [Theory]
    [InlineData("GameOrdering", null)]                  // friends breathing, smoke puffs coming and going
    [InlineData("MyPlayground", null)]                  // a lawn of friends and fruit
    [InlineData("Menu", "0.3 hover 568 300")]           // the mouse resting on a place: its glow is drawn again only where the frame was
    [InlineData("Menu", "0.3 key tab\n1.5 hover 300 560")] // the focus ring breathing, and a glow on another place
    public void A_frame_drawn_in_parts_is_the_frame_drawn_whole(string scene, string? input)
    {
        var inParts = Shot(scene, "parts", whole: false, input);
        var whole = Shot(scene, "whole", whole: true, input);
        using var a = SKBitmap.Decode(inParts);
        using var b = SKBitmap.Decode(whole);
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));

        var worst = 0;
        for (var y = 0; y < a.Height; y++)
            for (var x = 0; x < a.Width; x++)
            {
                // The top-left pixel carries the window's frame stamp in its lowest bits.
                if (x == 0 && y == 0) continue;
                var (p, q) = (a.GetPixel(x, y), b.GetPixel(x, y));
                worst = Math.Max(worst, Math.Max(Math.Abs(p.Red - q.Red), Math.Max(Math.Abs(p.Green - q.Green), Math.Abs(p.Blue - q.Blue))));
            }
        // Rounding in blending may differ by a step; a stale or missing drawing differs by far more.
        Assert.True(worst <= 2, $"the frame drawn in parts differs from the whole one by up to {worst} levels");
    }

    string Shot(string scene, string name, bool whole, string? input)
    {
        var data = _dir.File(name);
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "tutor.json"), TourDone);
        var shot = _dir.File(name + ".png");
        var environment = new Dictionary<string, string> { ["NUMBO_WHOLE_FRAMES"] = whole ? "1" : "0" };
        string[] script = [];
        if (input is not null)
        {
            var file = _dir.File(name + ".input");
            File.WriteAllText(file, input);
            script = ["--input", file];
        }
        var (code, err) = GameWindow.RunWithEnvironment(environment,
            ["--scene", scene, "--seed", "5", "--fixed-dt", "0.0166667", "--frames", "300", "--window", "1136x640", "--screenshot", shot, "--data-dir", data, .. script]);
        Assert.True(code == 0, err);
        return shot;
    }
}
