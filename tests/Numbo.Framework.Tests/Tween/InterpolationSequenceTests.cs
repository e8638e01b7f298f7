/*
 * Checks a sequence that plays interpolations one after another and forwards their values through
 * a single OnLerp. Tests drive it by calling Update with a frame time until it returns false; the
 * update that raises OnDone still returns true, and the one after it returns false. Progress holds
 * finished and total steps and is null until the sequence starts.
 */
using Numbo.Framework.Core.Utils;
using Numbo.Framework.Tween.Interpolation;
using Numbo.Framework.Tween.Sequence;
using Assert = Xunit.Assert;

namespace Numbo.Framework.Tests.Tween;

public class InterpolationSequenceTests
{
    /// <summary>
    /// The last argument turns off auto play, leaving it to the sequence to start each step when
    /// its turn comes.
    /// </summary>
    static InterpolationFloat Step(float from, float to, float duration, float delay = 0f) =>
        new(new Timing(duration, delay), from, to, false);

    [Fact]
    public void Steps_play_in_order_and_the_next_one_moves_from_the_frame_after_the_last_ends()
    {
        var seq = new InterpolationSequence<InterpolationFloat, float>(Step(0f, 1f, 0.5f), Step(10f, 20f, 0.5f));
        var values = new List<float>();
        var done = 0;
        seq.OnLerp += values.Add;
        seq.OnDone += () => done++;

        var frames = 0;
        while (seq.Update(0.25f)) frames++;

        // The frame a step ends goes to that step alone, so its end value is not forwarded.
        Assert.Equal([0.5f, 1f, 15f, 20f], values);
        // Each 0.5 s step takes three updates of 0.25 s: two that forward values and one that
        // passes the end. Two steps make six, and the seventh update returns false and is not
        // counted.
        Assert.Equal(6, frames);
        Assert.Equal(1, done);
        Assert.False(seq.Update(0.25f));
        Assert.Equal(1, done);
    }

    [Fact]
    public void Progress_counts_the_finished_steps()
    {
        var seq = new InterpolationSequence<InterpolationFloat, float>(Step(0f, 1f, 0.1f), Step(1f, 0f, 0.1f));
        var seen = new List<string>();
        seq.Progress.Subscribe(p => seen.Add($"{p!.Cur}/{p.Max}"));
        // Subscribing reports later changes only, so the starting 0/2 is read from Value by hand.
        seen.Add($"{seq.Progress.Value!.Cur}/{seq.Progress.Value.Max}");

        while (seq.Update(0.05f)) { }

        Assert.Equal(["0/2", "1/2", "2/2"], seen);
    }

    [Fact]
    public void A_step_waiting_out_its_delay_is_still_running()
    {
        var seq = new InterpolationSequence<InterpolationFloat, float>(Step(0f, 1f, 0.2f, delay: 0.3f), Step(1f, 2f, 0.2f));
        var values = new List<float>();
        seq.OnLerp += values.Add;

        // An interpolation's own Run returns false while it waits out a delay, so the sequence
        // must not take that false for the end of the step. The third frame uses up the 0.3 s and
        // still forwards no value.
        for (var i = 0; i < 3; i++) Assert.True(seq.Update(0.1f));
        Assert.Empty(values);
        Assert.Equal(0, seq.Progress.Value!.Cur);

        while (seq.Update(0.1f)) { }
        Assert.Equal(2f, values[^1], 5);
        Assert.Contains(values, v => v < 1f);
    }

    [Fact]
    public void Never_started_sequence_does_nothing()
    {
        var seq = new InterpolationSequence<InterpolationFloat, float>([Step(0f, 1f, 1f)], false);
        var raised = 0;
        seq.OnLerp += _ => raised++;
        seq.OnDone += () => raised++;

        Assert.False(seq.Update(0.1f));
        Assert.Equal(0, raised);
        Assert.Null(seq.Progress.Value);
    }

    [Fact]
    public void A_sequence_with_no_steps_ends_on_its_first_update_so_its_owner_goes_on()
    {
        var seq = new InterpolationSequence<InterpolationFloat, float>();
        var done = 0;
        seq.OnDone += () => done++;

        // The empty sequence raises OnDone within this update and returns true, as a sequence with
        // steps does on its last one.
        Assert.True(seq.Update(0.1f));
        Assert.False(seq.Update(0.1f));
        Assert.Equal(1, done);
    }

    [Fact]
    public void Stopping_mid_way_ends_without_done()
    {
        var seq = new InterpolationSequence<InterpolationFloat, float>(Step(0f, 1f, 0.5f), Step(1f, 0f, 0.5f));
        var done = 0;
        seq.OnDone += () => done++;
        seq.Update(0.25f);

        seq.Stop();

        // Stop is not a finish: later updates return false and OnDone stays silent.
        Assert.False(seq.Update(0.25f));
        Assert.False(seq.IsPlaying);
        Assert.Equal(0, done);
    }

    [Fact]
    public void Start_replays_the_same_steps()
    {
        var seq = new InterpolationSequence<InterpolationFloat, float>(Step(0f, 1f, 0.5f));
        var done = 0;
        seq.OnDone += () => done++;
        while (seq.Update(0.3f)) { }

        // Start rearms a finished sequence, steps included, so OnDone comes a second time.
        seq.Start();
        while (seq.Update(0.3f)) { }

        Assert.Equal(2, done);
    }
}
