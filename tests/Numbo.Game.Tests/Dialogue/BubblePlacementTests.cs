using System.Numerics;
using Numbo.Game.UI.Dialogue;
using Numbo.Platform.Core;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Dialogue;

/// <summary>Where the bubble goes, worked out on plain boxes: a 32 x 18 view and a bubble of 14 x 6 with an owl of 3 x 4 at its left.</summary>
public sealed class BubblePlacementTests
{
    static readonly Rect View = new(-16, -9, 32, 18);
    static readonly BubblePlacement.Shape Shape = new(new Rect(-7, -3, 14, 6), new Rect(-10, -4, 3, 4));
    static readonly Vector2 Bottom = new(0, -9);

    static BubblePlacement.Spot Find(Rect[] keep, Rect[]? rather = null) =>
        BubblePlacement.Find(View, Shape, new BubblePlacement.Surroundings(keep, rather ?? [], Bottom), 0.2f);

    static bool Inside(Rect r) => r.X >= View.X && r.Y >= View.Y && r.XMax <= View.XMax && r.YMax <= View.YMax;

    public static TheoryData<string, Rect[]> ClearCases() => new()
    {
        { "nothing to avoid", [] },
        { "the lower half taken", [new Rect(-16, -9, 32, 9)] },
        { "a place in the middle and its name", [new Rect(-3, -4, 6, 8), new Rect(-2, -5, 4, 1)] },
        { "a row of names across the bottom", [.. Enumerable.Range(0, 5).Select(i => new Rect(-15 + i * 6.5f, -8.5f, 4, 1))] },
    };

    [Theory]
    [MemberData(nameof(ClearCases))]
    public void The_bubble_and_the_owl_stand_in_the_view_clear_of_everything_to_avoid(string _, Rect[] keep)
    {
        var spot = Find(keep);
        Assert.True(spot.IsClear);
        var bubble = Shape.BubbleAt(spot.Position, spot.Scale);
        var owl = Shape.TutorAt(spot.Position, spot.Scale);
        Assert.True(Inside(bubble) && Inside(owl));
        foreach (var r in keep)
        {
            Assert.False(bubble.Overlaps(r), $"the bubble {bubble} covers {r}");
            Assert.False(owl.Overlaps(r), $"the owl {owl} covers {r}");
        }
    }

    [Fact]
    public void With_room_it_keeps_full_size_near_where_it_likes_to_stand()
    {
        var spot = Find([]);
        Assert.Equal(1f, spot.Scale);
        // As low as the view allows: the owl's feet 0.2 above the bottom edge.
        Assert.Equal(-9f + 0.2f + 4f, spot.Position.Y, 0.2f);
    }

    [Fact]
    public void It_shrinks_rather_than_cover_and_rather_than_hide_what_it_would_rather_not()
    {
        // Only a strip 7 high at the top is free: full size (6 + the owl's extra 1) barely fits, so it stays large.
        var strip = Find([new Rect(-16, -9, 32, 11)]);
        Assert.True(strip.IsClear);
        Assert.True(strip.Scale < 1f);
        // Something it would rather not hide beside the free space: it stays off it.
        var rather = new Rect(-16, 2, 8, 7);
        var spot = Find([new Rect(-16, -9, 32, 11)], [rather]);
        Assert.False(Shape.BubbleAt(spot.Position, spot.Scale).Overlaps(rather) || Shape.TutorAt(spot.Position, spot.Scale).Overlaps(rather));
    }

    [Fact]
    public void Where_nothing_is_clear_it_takes_the_spot_that_covers_least_and_says_so()
    {
        var spot = Find([new Rect(-16, -9, 32, 18)]);
        Assert.False(spot.IsClear);
        Assert.True(Inside(Shape.BubbleAt(spot.Position, spot.Scale)));
    }

    // Words that need a wider bubble (or a larger one) get it; a bubble is never widened for nothing; and where no
    // width and size would do, the bubble still stands clear at its rest width rather than nowhere.
    public static TheoryData<string, float, float, float> WideningCases() => new()
    {
        // name, least extra width that reads, least scale that reads (at that width), extra width expected
        { "short words", 0f, 0f, 0f },
        { "a long line", 4f, 0f, 4f },
        { "a long line, larger letters", 2f, 0.6f, 2f },
        { "too long for any width", 99f, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(WideningCases))]
    public void The_bubble_grows_wider_only_as_far_as_its_words_need(string _, float needsExtra, float needsScale, float expected)
    {
        // The sky above a row of places: a strip 5 units high, the bubble kept out of the lower 13.
        Rect[] keep = [new Rect(-16, -9, 32, 13)];
        var spot = BubblePlacement.Find(View, Shape, new BubblePlacement.Surroundings(keep, [], new Vector2(0, 9)), 0.2f,
            [0f, 2f, 4f, 6f], (scale, extra) => extra >= needsExtra && scale >= needsScale);
        Assert.True(spot.IsClear);
        Assert.Equal(expected, spot.ExtraWidth);
        var bubble = Shape.Widened(spot.ExtraWidth).BubbleAt(spot.Position, spot.Scale);
        Assert.True(Inside(bubble), $"the bubble {bubble} leaves the view");
        Assert.False(bubble.Overlaps(keep[0]), $"the bubble {bubble} covers the places");
        if (needsExtra < 99f) Assert.True(spot.Scale >= needsScale);
    }
}
