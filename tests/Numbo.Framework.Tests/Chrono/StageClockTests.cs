/*
 * Checks how a StageClock turns elapsed time into stage changes, progress and a single completion.
 * Steps holds durations, not moments: 10, 20 and 30 make stage 1 begin at 10 seconds, stage 2 at
 * 30 and the end at 60. Time reaches the tracker either through Tick, in seconds, or through Pause
 * followed by Resume, which adds what the clock moved in between. The first class moves a clock of
 * its own by hand and records events through Watch; the second lets the tracker read the platform
 * clock of a HeadlessHost, so the host is built before the tracker.
 */
using Numbo.Framework.Core.Chrono;
using Numbo.Platform.Headless;
using Assert = Xunit.Assert;

namespace Numbo.Framework.Tests.Chrono;

public class StageClockTests
{
    /// <summary>A clock the test moves by hand.</summary>
    sealed class Clock
    {
        /// <summary>
        /// Tests assign a new value between Pause and Resume; the difference between the two
        /// readings is what counts, not this starting moment.
        /// </summary>
        public DateTime Now = new(2026, 3, 1, 8, 0, 0, DateTimeKind.Local);
    }

    /// <summary>
    /// Records what the tracker raises from construction onwards, so it must be made before the
    /// first Tick or Resume under test.
    /// </summary>
    sealed class Watch
    {
        public readonly List<int> Steps = [];
        public readonly List<StageClock.ProgressEv> Progress = [];
        public int Done;

        public Watch(StageClock tracker)
        {
            tracker.OnChangeStep += Steps.Add;
            tracker.OnDone += () => Done++;
            tracker.Progress.Subscribe(Progress.Add);
        }
    }

    /// <summary>
    /// The first two numbers after the clock are the saved duration and the saved stage index, and
    /// the stage durations follow them. The lambda reads clock.Now at each call, so a later
    /// assignment to the field is seen by the tracker.
    /// </summary>
    static StageClock Make(Clock clock, int init = 0, int last = 0, params int[] steps) =>
        new(new StageClock.Options { Steps = [.. steps], InitDuration = init, LastStepIdx = last }, () => clock.Now);

    [Fact]
    public void Ticking_reaches_each_stage_when_its_whole_seconds_have_passed()
    {
        var tracker = Make(new Clock(), 0, 0, 10, 20, 30);
        var watch = new Watch(tracker);
        var stepAt = new Dictionary<int, float>();
        tracker.OnChangeStep += s => stepAt[s] = tracker.CurDuration;

        // 6100 ticks of 0.01 allow 61 seconds for a total of 60, leaving room for float error in
        // the sum while still ending the loop if the tracker fails to finish.
        for (var i = 0; i < 6100 && !tracker.IsFinished; i++) tracker.Tick(0.01f);

        // Stage 0 is where the tracker begins, so it is not reported as a change.
        Assert.Equal([1, 2], watch.Steps);
        Assert.InRange(stepAt[1], 10f, 10.02f);
        Assert.InRange(stepAt[2], 30f, 30.02f);
        Assert.Equal(1, watch.Done);
        Assert.Equal(new StageClock.ProgressEv(60, 1f), watch.Progress[^1]);
    }

    [Fact]
    public void One_long_tick_crossing_several_stages_reports_only_the_last()
    {
        var tracker = Make(new Clock(), 0, 0, 10, 20, 30);
        var watch = new Watch(tracker);

        // 35 seconds passes the starts of stage 1 (10) and stage 2 (30) in one call, and stage 1
        // is skipped without an event.
        tracker.Tick(35f);

        Assert.Equal([2], watch.Steps);
        // Published before the stage check and again after the change.
        Assert.Equal([new(35, 35f / 60f), new(35, 35f / 60f)], watch.Progress);
    }

    [Fact]
    public void A_tick_past_the_end_finishes_at_once_and_later_ticks_are_ignored()
    {
        var tracker = Make(new Clock(), 0, 0, 10, 20, 30);
        var watch = new Watch(tracker);

        // 500 is cut to the total of 60. Completion takes precedence over stage changes, so no
        // step is reported even though both later stages were passed.
        tracker.Tick(500f);
        tracker.Tick(1f);

        Assert.Empty(watch.Steps);
        Assert.Equal(1, watch.Done);
        Assert.True(tracker.IsFinished);
        Assert.Equal(new StageClock.ProgressEv(60, 1f), watch.Progress[^1]);
    }

    [Fact]
    public void Time_away_counts_in_whole_seconds()
    {
        var clock = new Clock();
        var tracker = Make(clock, 0, 0, 10, 20, 30);
        var watch = new Watch(tracker);
        tracker.Tick(5f);

        tracker.Pause();
        // The 40.7 seconds away are cut to 40, giving 5 + 40 = 45, which lies in stage 2 (30 to
        // 60).
        clock.Now = clock.Now.AddSeconds(40.7);
        tracker.Resume();

        Assert.Equal(45f, tracker.CurDuration);
        Assert.Equal([2], watch.Steps);
    }

    [Fact]
    public void A_pause_spanning_hours_finishes_the_tracker_once()
    {
        var clock = new Clock();
        var tracker = Make(clock, 0, 0, 10, 20, 30);
        var watch = new Watch(tracker);
        tracker.Tick(1f);

        tracker.Pause();
        clock.Now = clock.Now.AddHours(9);
        tracker.Resume();

        Assert.Empty(watch.Steps);
        Assert.Equal(1, watch.Done);
        // Nine hours is 32400 seconds, yet the duration stops at the total, which keeps the
        // remaining time at zero and not below it.
        Assert.Equal(60f, tracker.CurDuration);
        Assert.Equal(0, tracker.RemainingTime);
    }

    [Fact]
    public void A_clock_set_years_ahead_does_not_overflow()
    {
        var clock = new Clock();
        var tracker = Make(clock, 0, 0, 3600, 86400);
        var watch = new Watch(tracker);

        tracker.Pause();
        // 200 years is about 6.3 billion seconds, beyond the 2,147,483,647 an int can hold. A
        // wrapped, negative value would look like no time passed, so the test expects completion
        // at 3600 + 86400 = 90000.
        clock.Now = clock.Now.AddYears(200);
        tracker.Resume();

        Assert.Equal(1, watch.Done);
        Assert.Equal(90000f, tracker.CurDuration);
    }

    [Fact]
    public void A_clock_set_back_adds_nothing()
    {
        var clock = new Clock();
        var tracker = Make(clock, 0, 0, 10, 20, 30);
        tracker.Tick(12f);

        tracker.Pause();
        // The resume reading is three hours before the pause reading; a negative difference must
        // not take away the 12 seconds already counted.
        clock.Now = clock.Now.AddHours(-3);
        tracker.Resume();

        Assert.Equal(12f, tracker.CurDuration);
        Assert.False(tracker.IsFinished);
    }

    [Fact]
    public void Resume_without_a_pause_adds_nothing()
    {
        var tracker = Make(new Clock(), 0, 0, 10, 20, 30);
        var watch = new Watch(tracker);
        tracker.Tick(2f);

        // With no pause recorded there is no start to measure from. Measuring from an unset
        // DateTime would count some two thousand years and finish the tracker.
        tracker.Resume();

        Assert.Equal(2f, tracker.CurDuration);
        Assert.Equal(0, watch.Done);
    }

    [Fact]
    public void A_second_resume_does_not_add_the_same_time_again()
    {
        var clock = new Clock();
        var tracker = Make(clock, 0, 0, 100);
        tracker.Pause();
        clock.Now = clock.Now.AddSeconds(20);

        tracker.Resume();
        // The first Resume uses up the pause. The total of 100 is large enough that a repeated 20
        // would show as 40 and not be hidden by the upper limit.
        tracker.Resume();

        Assert.Equal(20f, tracker.CurDuration);
    }

    [Fact]
    public void Saved_progress_continues_without_reporting_the_stage_already_reached()
    {
        var tracker = Make(new Clock(), 35, 2, 10, 20, 30);
        var watch = new Watch(tracker);

        // 35 + 24.5 = 59.5 is still short of 60, and the next half second lands exactly on the
        // end, which counts as finished.
        tracker.Tick(24.5f);
        Assert.Empty(watch.Steps);
        Assert.Equal(0, watch.Done);
        tracker.Tick(0.5f);

        Assert.Empty(watch.Steps);
        Assert.Equal(1, watch.Done);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(-2)]
    public void A_saved_stage_outside_the_list_is_brought_back_into_it(int savedStage)
    {
        var options = new StageClock.Options { Steps = [10, 20], InitDuration = 15, LastStepIdx = savedStage };

        var tracker = new StageClock(options, () => DateTime.Now);

        Assert.InRange(tracker.CurStepIdx, 0, 1);
        // The options' own LastStep must also resolve to a listed duration, not index outside the
        // list, after the tracker is built from them.
        Assert.InRange(options.LastStep, 10, 20);
        tracker.Tick(20f);
        Assert.True(tracker.IsFinished);
    }

    [Fact]
    public void A_tracker_with_no_stages_is_complete_and_ends_on_its_first_tick()
    {
        var tracker = Make(new Clock());
        var watch = new Watch(tracker);

        // Zero elapsed out of zero total must read as complete, not as NaN. Completion itself
        // waits for a Tick, which lets subscribers added after construction hear it.
        Assert.Equal(1f, tracker.Percentage);
        tracker.Tick(0.02f);

        Assert.Equal(1, watch.Done);
        Assert.Equal(0, new StageClock.Options().LastStep);
    }

    [Fact]
    public void Remaining_time_reads_as_minutes_and_seconds()
    {
        var tracker = Make(new Clock(), 0, 0, 100, 35);

        tracker.Tick(60.4f);

        // The total is 135 and 74.6 seconds are left, which is shown as 75, or 1m 15s.
        Assert.Equal(75, tracker.RemainingTime);
        Assert.Equal("1m 15s", tracker.RemainingTimeStr);
    }
}

public sealed class StageClockOnThePlatformClockTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void A_pause_of_hours_on_the_platform_clock_is_counted_on_resume()
    {
        var host = new HeadlessHost(_dir.Path);
        // No clock function is passed here, so the pause is measured by the platform clock that
        // host.Clock.Advance moves.
        var tracker = new StageClock(new StageClock.Options { Steps = [3600, 3600, 3600] });
        var steps = new List<int>();
        tracker.OnChangeStep += steps.Add;
        tracker.Tick(10f);

        tracker.Pause();
        host.Clock.Advance(TimeSpan.FromHours(2.5));
        tracker.Resume();

        // 2.5 hours is 9000 seconds. 9010 is past stage 2's start at 7200, and 10800 - 9010 = 1790
        // seconds remain, or 29m 50s.
        Assert.Equal(10f + 9000f, tracker.CurDuration);
        Assert.Equal([2], steps);
        Assert.Equal("29m 50s", tracker.RemainingTimeStr);
    }
}
