using Numbo.Framework.Core.Utils;
using Numbo.Platform.Core;
using Numbo.Platform.Desktop;
using Assert = Xunit.Assert;

namespace Numbo.App.Tests;

/// <summary>What the window redraws when only parts of a frame changed.</summary>
public sealed class DamageRegionTests
{
    static readonly Rect Window = new(0, 0, 1280, 720);

    public static TheoryData<Rect[], Rect[]> Merges => new()
    {
        // Apart: kept apart, each grown to whole pixels.
        { [new(10.5f, 10.2f, 20, 20), new(100, 100, 10, 10)], [new(10, 10, 21, 21), new(100, 100, 10, 10)] },
        // Overlapping: one rectangle around both.
        { [new(0, 0, 50, 50), new(40, 40, 50, 50)], [new(0, 0, 90, 90)] },
        // A third that bridges two others pulls all three together.
        { [new(0, 0, 10, 10), new(100, 0, 10, 10), new(5, 0, 100, 5)], [new(0, 0, 110, 10)] },
        // Reaching past the window: cut to it; wholly outside: nothing.
        { [new(-20, 700, 40, 40), new(2000, 10, 5, 5)], [new(0, 700, 20, 20)] },
    };

    [Theory]
    [MemberData(nameof(Merges))]
    public void Changed_areas_become_whole_pixel_rectangles_inside_the_window(Rect[] added, Rect[] expected)
    {
        var damage = new DamageRegion();
        foreach (var r in added) damage.Add(r, Window);
        Assert.Equal(expected.OrderBy(r => r.X), damage.Rects.OrderBy(r => r.X));
    }

    [Fact]
    public void Many_small_changes_stay_a_few_rectangles_that_still_cover_every_change()
    {
        var damage = new DamageRegion();
        var changes = Enumerable.Range(0, 40).Select(i => new Rect(i % 8 * 150, i / 8 * 140, 30, 30)).ToList();
        foreach (var r in changes) damage.Add(r, Window);

        Assert.InRange(damage.Rects.Count, 1, DamageRegion.MaxRects);
        foreach (var change in changes)
            Assert.Contains(damage.Rects, r => r.X <= change.X && r.Y <= change.Y && r.XMax >= change.XMax && r.YMax >= change.YMax);
        Assert.True(damage.Area < Window.Width * Window.Height, "the rectangles need not cover the whole window");
    }
}
