/*
 * Checks the single-value interpolations for float, int and Vector2 by calling Run with frame
 * times and recording the events. Run returns true while a pass is moving and false when it is
 * waiting, stopped, finished or not started, so false alone does not mean the end. In Timing, a
 * whole number as second argument sets the repeats, with −1 for endless.
 */
using System.Numerics;
using Numbo.Framework.Tween.Easings;
using Numbo.Framework.Tween.Interpolation;
using Numbo.Platform.Rendering;
using Assert = Xunit.Assert;

namespace Numbo.Framework.Tests.Tween;

public class InterpolationTests
{
    /// <summary>Records what an interpolation reports, frame by frame.</summary>
    sealed class Recorder<T>
    {
        public readonly List<T> Values = [];
        public int Done;
        public int Started;

        /// <summary>
        /// Attaches after the interpolation is built, so a start that happens in the constructor is
        /// missed; Started counts only those that come later, after a delay or on a restart.
        /// </summary>
        public Recorder(InterpolationBase<T> lerp)
        {
            lerp.OnLerp += Values.Add;
            lerp.OnDone += () => Done++;
            lerp.OnStart += () => Started++;
        }
    }

    [Fact]
    public void Float_reports_each_quarter_then_finishes_on_the_frame_past_its_end()
    {
        var lerp = new InterpolationFloat(0f, 10f, 1f, 0f);
        var rec = new Recorder<float>(lerp);

        // Select is lazy, so ToList is what makes the four runs happen, once, before the checks.
        var running = Enumerable.Range(0, 4).Select(_ => lerp.Run(0.25f)).ToList();
        Assert.All(running, Assert.True);
        Assert.Equal([2.5f, 5f, 7.5f, 10f], rec.Values);
        Assert.Equal(0, rec.Done);

        // At exactly 1 s the pass still counted as running. This frame goes past it, reports the
        // end value a second time and raises OnDone.
        Assert.False(lerp.Run(0.25f));
        Assert.Equal(10f, rec.Values[^1]);
        Assert.Equal(1, rec.Done);
        Assert.Equal(100, lerp.Percent.Value);

        Assert.False(lerp.Run(0.25f));
        Assert.Equal(5, rec.Values.Count);
        Assert.Equal(1, rec.Done);
    }

    [Fact]
    public void Delay_holds_the_value_and_its_last_frame_only_starts_the_pass()
    {
        var lerp = new InterpolationFloat(0f, 1f, 1f, 0.5f);
        var rec = new Recorder<float>(lerp);

        Assert.False(lerp.Run(0.25f));
        Assert.False(lerp.Run(0.25f));
        Assert.Equal(0, rec.Started);
        Assert.True(lerp.IsDelaying);

        // The 0.5 s were used up by the two frames before, yet this one only starts the pass. Its
        // time is not carried over, which is why the next frame reports 0.25 and not 0.5.
        Assert.False(lerp.Run(0.25f));
        Assert.Equal(1, rec.Started);
        Assert.Empty(rec.Values);

        Assert.True(lerp.Run(0.25f));
        Assert.Equal([0.25f], rec.Values);
    }

    /// <summary>
    /// Pairs for which from + (to − from) can miss the end in float arithmetic. From 1e6 to 0.3 the
    /// difference rounds to −999999.6875, and adding it back gives 0.3125, so the end value has to
    /// be assigned and not computed. The last pair has no distance to cover.
    /// </summary>
    public static TheoryData<float, float> AwkwardEnds => new()
    {
        { 0.1f, 0.7f },
        { -3.3f, 7.77f },
        { 1e6f, 0.3f },
        { 0.2f, 0.2f },
    };

    [Theory]
    [MemberData(nameof(AwkwardEnds))]
    public void One_oversized_frame_lands_exactly_on_the_end_value(float from, float to)
    {
        var f = new InterpolationFloat(new Timing(0.3f, Easing.OutBounce), from, to);
        var fr = new Recorder<float>(f);
        var v2 = new InterpolationVec2(new Timing(0.3f, Easing.InOutBack), new Vector2(from, to), new Vector2(to, from));
        var v2r = new Recorder<Vector2>(v2);

        Assert.False(f.Run(5f));
        Assert.False(v2.Run(5f));

        Assert.Equal([to], fr.Values);
        Assert.Equal([new Vector2(to, from)], v2r.Values);
        Assert.Equal(2, fr.Done + v2r.Done);
    }

    [Fact]
    public void A_repeat_plays_the_pass_again_and_ends_once()
    {
        // One repeat means two passes. The fourth frame would reach 1.2 s; it reports the start
        // value 0 instead and drops the extra 0.2 s.
        var lerp = new InterpolationFloat(new Timing(1f, 1), 0f, 1f);
        var rec = new Recorder<float>(lerp);

        while (lerp.Run(0.3f)) { }

        Assert.Equal(1, rec.Done);
        // Up, back to the start, up again, and the exact end.
        Assert.Equal([0.3f, 0.6f, 0.90000004f, 0f, 0.3f, 0.6f, 0.90000004f, 1f], rec.Values);
    }

    [Fact]
    public void Endless_loop_restarts_with_a_start_signal_and_never_ends()
    {
        var lerp = new InterpolationFloat(new Timing(0.5f, -1), 0f, 1f);
        var rec = new Recorder<float>(lerp);

        for (var i = 0; i < 100; i++) Assert.True(lerp.Run(0.2f));

        // 100 frames hold 33 full groups of three and one left over. The first start came before
        // the recorder was attached and is not counted.
        Assert.Equal(0, rec.Done);
        // Once for each restart: a 0.5-second pass at 0.2-second frames ends on its third frame.
        Assert.Equal(33, rec.Started);
    }

    [Fact]
    public void A_pass_of_no_length_ends_on_its_first_frame_even_when_repeated()
    {
        var lerp = new InterpolationFloat(new Timing(0f, 2), 3f, 8f);
        var rec = new Recorder<float>(lerp);

        var frames = 0;
        while (lerp.Run(0.016f)) frames++;

        Assert.All(rec.Values, v => Assert.Equal(8f, v));
        Assert.Equal(1, rec.Done);
        // Two repeats are two frames that end a pass and return true; the third frame ends the
        // last pass and returns false. The start value 3 is not reported in between.
        Assert.Equal(2, frames);
    }

    [Fact]
    public void Stopping_mid_way_keeps_the_value_where_it_was_and_never_finishes()
    {
        var lerp = new InterpolationFloat(0f, 10f, 1f);
        var rec = new Recorder<float>(lerp);
        lerp.Run(0.5f);

        lerp.Stop();

        Assert.False(lerp.IsPlaying);
        Assert.False(lerp.Run(0.5f));
        Assert.False(lerp.Run(5f));
        Assert.Equal([5f], rec.Values);
        Assert.Equal(0, rec.Done);

        // Start after Stop begins from 0 again: 0.25 s gives 2.5, where resuming from 5 would give
        // 7.5.
        lerp.Start();
        Assert.True(lerp.Run(0.25f));
        Assert.Equal(2.5f, rec.Values[^1]);
    }

    [Fact]
    public void Not_started_ignores_frames()
    {
        var lerp = new InterpolationFloat(new Timing(1f), 0f, 1f, autoPlay: false);
        var rec = new Recorder<float>(lerp);

        Assert.False(lerp.Run(0.5f));
        Assert.Empty(rec.Values);
        Assert.Equal(0, rec.Started);
    }

    /// <summary>
    /// The cases tell truncation from its neighbours: −1.5 would be −2 if rounded down, and 19.9
    /// would be 20 if rounded to the nearest.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 0.5f, 1)]    // 1.5 truncated
    [InlineData(0, -3, 0.5f, -1)]  // toward zero, not down
    [InlineData(10, 20, 0.99f, 19)]
    public void Int_truncates_toward_zero(int from, int to, float at, int expected)
    {
        var lerp = new InterpolationInt(new Timing(1f), from, to);
        var rec = new Recorder<int>(lerp);

        lerp.Run(at);

        Assert.Equal(expected, rec.Values.Single());
    }

    [Fact]
    public void Overshoot_shows_in_Time_but_never_in_the_value()
    {
        var lerp = new InterpolationFloat(new Timing(1f, Easing.OutBack), 2f, 4f);
        var rec = new Recorder<float>(lerp);

        lerp.Run(0.8f);

        // OutBack at 0.8 is about 1.046, which unclamped would give 2 + 2 × 1.046 = 4.09. The
        // value is held at 4, while Time and Percent keep the overshoot.
        Assert.True(lerp.Time.Value > 1f);
        Assert.Equal(4f, rec.Values.Single());
        Assert.True(lerp.Percent.Value > 100);
    }

    [Fact]
    public void Percent_follows_the_eased_progress()
    {
        var lerp = new InterpolationFloat(new Timing(1f, Easing.InQuad), 0f, 1f);
        var seen = new List<int>();
        lerp.Percent.Subscribe(seen.Add);

        lerp.Run(0.5f);
        lerp.Run(0.25f);

        // 0.5² is 25 percent and 0.75² is 56.25, shown as 56. Linear progress would read 50 and
        // 75.
        Assert.Equal([25, 56], seen);
    }

    [Fact]
    public void Start_during_a_run_plays_from_the_beginning_again()
    {
        var lerp = new InterpolationVec2(Vector2.Zero, new Vector2(4f, 8f), 1f);
        var rec = new Recorder<Vector2>(lerp);
        lerp.Run(0.75f);

        lerp.Start();
        lerp.Run(0.25f);

        // Without the restart the second frame would bring the total to 1 s and report (4, 8).
        Assert.Equal([new Vector2(3f, 6f), new Vector2(1f, 2f)], rec.Values);
    }
}
