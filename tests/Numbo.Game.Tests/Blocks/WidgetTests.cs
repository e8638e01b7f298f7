/*
 * Checks CountingNumber and FlickScroll by calling them directly with frame times of 1/60 second,
 * without a host or scene. The scroll handler reads and writes its value through callbacks, so the
 * tests look at Scrolled.Value to see what it did.
 */
using Numbo.Game.UI.Widgets;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Blocks;

/// <summary>The counting number and the scroll handler the game's HUD and screens share.</summary>
public sealed class WidgetTests
{
    [Fact]
    public void A_counting_number_shows_truncated_steps_and_the_target_only_at_the_end()
    {
        var n = new CountingNumber(10, 1f);
        var seen = new List<int>();
        n.CurrentValue.Subscribe(seen.Add);
        n.Set(15);
        // 70 frames are about 1.17 seconds, enough to pass the one-second count.
        for (var i = 0; i < 70; i++) n.Update(1f / 60f);
        Assert.Equal(15, seen[^1]);
        Assert.Equal(seen.Order(), seen);
        // Steps are cut down, not rounded, so 14.9 still shows 14 and 15 appears just once, at the
        // end.
        Assert.Equal(1, seen.Count(v => v == 15));
        Assert.False(n.IsCounting);
    }

    sealed class Scrolled
    {
        public float Value;
        public FlickScroll Handler(float min, float max) => new(new FlickScroll.Options
        {
            MinLimit = min, MaxLimit = max, CurValue = () => Value, OnScroll = v => Value = v,
        });
    }

    [Theory]
    [InlineData(-5f, 0f, 0f, 0f, false)]    // on the limit: written, but not inside
    [InlineData(-5f, 0f, 3f, 0f, false)]    // past the limit: clamped
    [InlineData(-5f, 0f, -2f, -2f, true)]
    [InlineData(-5f, 0f, -9f, -5f, false)]
    public void Scroll_clamps_to_the_limits(float min, float max, float to, float written, bool inside)
    {
        var s = new Scrolled();
        Assert.Equal(inside, s.Handler(min, max).Scroll(to));
        Assert.Equal(written, s.Value);
    }

    [Fact]
    public void The_first_drag_only_learns_the_finger_and_later_drags_follow_it()
    {
        var s = new Scrolled { Value = -2f };
        var h = s.Handler(-5f, 0f);
        h.OnFocus(10f);
        // The finger is at 11 though focus was at 10, and nothing moves: this drag only sets the
        // point that the next one is measured from, 10.5 - 11 = -0.5.
        h.OnDrag(11f);
        Assert.Equal(-2f, s.Value);
        h.OnDrag(10.5f);
        Assert.Equal(-2.5f, s.Value, 4);
    }

    [Theory]
    [InlineData(0.4f, true)]
    [InlineData(0.1f, false)]
    public void A_flick_glides_and_stops_by_friction_or_at_a_limit(float releaseDelta, bool glides)
    {
        var s = new Scrolled { Value = -2f };
        var h = s.Handler(-5f, 0f);
        h.OnFocus(0f);
        // A release delta of 0.4 is enough to start a glide, and 0.1 is not.
        h.OnUnfocus(releaseDelta);
        Assert.Equal(glides, h.IsGliding);
        for (var i = 0; i < 30; i++) h.Update(1f / 60f);
        Assert.False(h.IsGliding);
        if (glides) Assert.InRange(s.Value, -2.8f, -2.3f);

        // Towards a limit it stops on the frame that reaches it.
        s.Value = -0.05f;
        h.OnFocus(0f);
        // A negative delta carries the value upwards, here from -0.05 to the upper limit of 0.
        h.OnUnfocus(-0.4f);
        h.Update(1f / 60f);
        Assert.Equal(0f, s.Value);
        Assert.False(h.IsGliding);
    }
}
