/*
 * Feeds fixed frame times to the three timers and checks what they report. ObservableTimer stops
 * at its end and raises Progress and OnDone, the plain Timer goes on counting, and PeriodicTimer
 * repeats a callback. UpdateTimer returns whether time is still left.
 */
using Numbo.Framework.Core.Timers;
using Timer = Numbo.Framework.Core.Timers.Timer;
using PeriodicTimer = Numbo.Framework.Core.Timers.PeriodicTimer;
using Assert = Xunit.Assert;

namespace Numbo.Framework.Tests.Core;

public sealed class TimerTests
{
    [Fact]
    public void An_observable_timer_reports_progress_then_stops_before_done()
    {
        var events = new List<string>();
        var timer = new ObservableTimer(1f);
        timer.Progress += p => events.Add($"p{p:0.0}");
        timer.OnDone += () => events.Add($"done running={timer.IsRunning}");
        // ToList forces the four updates to run here, in order. The third reaches 1.2, reported as
        // 1.0, and the fourth finds the timer stopped and raises nothing.
        var results = new[] { 0.4f, 0.4f, 0.4f, 0.4f }.Select(timer.UpdateTimer).ToList();
        Assert.Equal([true, true, false, false], results);
        Assert.Equal(["p0.4", "p0.8", "p1.0", "done running=False"], events);
    }

    [Fact]
    public void A_timer_crossing_its_end_in_one_oversized_frame_finishes_once()
    {
        var done = 0;
        var last = 0f;
        var timer = new ObservableTimer(0.5f);
        timer.Progress += p => last = p;
        timer.OnDone += () => done++;
        Assert.False(timer.UpdateTimer(10f));
        Assert.False(timer.UpdateTimer(10f));
        Assert.Equal(1, done);
        Assert.Equal(1f, last);
    }

    [Fact]
    public void A_timer_of_no_duration_completes_on_its_first_update_with_full_progress()
    {
        var progress = new List<float>();
        var timer = new ObservableTimer(0f);
        timer.Progress += progress.Add;
        // Even an update of zero seconds completes it, with progress 1 in place of zero divided by
        // zero.
        timer.UpdateTimer(0f);
        Assert.Equal([1f], progress);
        Assert.Equal(1f, new Timer(0f).GetPercentage());
    }

    [Fact]
    public void A_done_handler_may_reset_the_timer_to_run_again()
    {
        var timer = new ObservableTimer(1f);
        var done = 0;
        // The timer stops before raising OnDone, so a Reset made inside the handler survives. Each
        // run takes two updates of 0.6, so the third ends on update 6 and the last four do
        // nothing.
        timer.OnDone += () => { if (++done < 3) timer.Reset(); };
        for (var i = 0; i < 10; i++) timer.UpdateTimer(0.6f);
        Assert.Equal(3, done);
        Assert.False(timer.IsRunning);
    }

    [Theory]
    [InlineData(0.5f, 0.2f, 0.3f)]   // gives back some time
    [InlineData(0.5f, 2f, 0f)]       // never below zero
    [InlineData(0.5f, -5f, 1f)]      // never past the end
    public void AddTime_stays_inside_the_duration(float elapsed, float give, float expected)
    {
        var t = new Timer(1f);
        t.UpdateTimer(elapsed);
        // A positive amount lowers the elapsed time: 0.5 - 0.2 = 0.3. A negative one raises it, up
        // to the duration of 1.
        t.AddTime(give);
        Assert.Equal(expected, t.GetCurrentTime(), 5);
    }

    [Fact]
    public void Timer_counts_past_its_end_and_respects_the_multiplier()
    {
        var t = new Timer(new TimerData(1f) { Multiplier = 2f });
        // 0.5 doubled brings the timer exactly to 1, which still returns true. The next update
        // takes it to 2, one second past the end, hence the delta of -1.
        Assert.True(t.UpdateTimer(0.5f));
        Assert.False(t.UpdateTimer(0.5f));
        Assert.Equal(2f, t.GetCurrentTime());
        Assert.Equal(-1f, t.GetDeltaTime());
    }

    [Theory]
    [InlineData(2, 10, 2)]    // two runs, then silence
    [InlineData(0, 10, 0)]
    [InlineData(-1, 10, 10)]  // forever
    public void A_periodic_timer_runs_its_callback_the_given_number_of_times(int repeat, int periods, int expected)
    {
        var runs = 0;
        var t = new PeriodicTimer(1f, repeat, () => runs++);
        // Each pass adds 1.2 seconds against a period of 1, and the extra 0.2 is not carried over:
        // ten passes make 12 seconds but 10 runs, not 12.
        for (var i = 0; i < periods; i++) { t.Update(0.6f); t.Update(0.6f); }
        Assert.Equal(expected, runs);
    }
}
