using Numbo.Platform.Desktop;
using Assert = Xunit.Assert;

namespace Numbo.App.Tests;

/// <summary>
/// The window keeps to 60 frames a second on a busy computer: sleeps that wake late and frames that run long are
/// made up by the frames after them, never by hurrying past the beat, and a long pause starts the beat afresh.
/// Time is simulated the way Raylib waits: after a frame's work, until the asked rate's period has passed since
/// the frame began, waking up to a few milliseconds late.
/// </summary>
public sealed class FramePacerTests
{
    const int Frames = 300;

    /// <summary>Frames a second over <see cref="Frames"/> frames, each frame's start handed to <paramref name="rateFor"/>.</summary>
    static double Run(Func<double, int> rateFor, double oversleepMs, int slowEvery, double slowMs, List<double>? starts = null)
    {
        var random = new Random(7);
        var start = 10.0;
        var first = start;
        for (var i = 0; i < Frames; i++)
        {
            starts?.Add(start);
            // The host reads the clock a moment after Raylib's frame began (the input was read in between).
            var rate = rateFor(start + 0.00005);
            var work = (slowEvery > 0 && i % slowEvery == slowEvery / 2 ? slowMs : 2 + 4 * random.NextDouble()) / 1000;
            var period = rate > 0 ? 1.0 / rate : 0;
            start += work < period ? period + oversleepMs / 1000 * random.NextDouble() : work;
        }
        return Frames / (start - first);
    }

    [Theory]
    [InlineData(0.05, 0, 0)]    // a quiet computer
    [InlineData(3.0, 0, 0)]     // a busy one: sleeps wake up to 3 ms late
    [InlineData(0.05, 20, 30)]  // one frame in twenty takes 30 ms (a new drawing uploaded, a collection)
    [InlineData(2.0, 10, 24)]   // both
    public void Frames_keep_to_sixty_a_second_on_average(double oversleepMs, int slowEvery, double slowMs)
    {
        var pacer = new FramePacer();
        var fps = Run(pacer.RateFor, oversleepMs, slowEvery, slowMs);
        Assert.InRange(fps, 59.9, 60.05);
        // Raylib's own wait, always a whole period after the frame began, loses what each late wake-up lost.
        if (oversleepMs > 1 || slowEvery > 0) Assert.True(Run(_ => FramePacer.Rate, oversleepMs, slowEvery, slowMs) < 59.5);
    }

    [Fact]
    public void No_frame_begins_before_its_beat()
    {
        var pacer = new FramePacer();
        var starts = new List<double>();
        Run(pacer.RateFor, 2.0, 10, 24, starts);
        for (var i = 0; i < starts.Count; i++)
            Assert.True(starts[i] >= starts[0] + i / 60.0 - 0.0005, $"frame {i} began {(starts[0] + i / 60.0 - starts[i]) * 1000:F2} ms before its beat");
    }

    [Theory]
    [InlineData(0.1)]    // more than four frames late: no hurry to make it up
    [InlineData(2.0)]    // the window was minimised
    public void After_a_long_pause_the_beat_starts_again(double pause)
    {
        var pacer = new FramePacer();
        Assert.Equal(FramePacer.Rate, pacer.RateFor(1.0));
        Assert.Equal(FramePacer.Rate, pacer.RateFor(1.0 + pause));
    }

    [Theory]
    [InlineData(0.004, 79)]     // 4 ms late: the wait ends 4 ms sooner (1/79 s is just under 12.67 ms)
    [InlineData(0.012, 215)]    // 12 ms late
    [InlineData(0.0166, 0)]     // the next beat has all but come: no wait
    [InlineData(0.030, 0)]      // later still, within four frames: no wait, to catch up
    public void A_late_frame_waits_that_much_less(double late, int rate)
    {
        var pacer = new FramePacer();
        pacer.RateFor(1.0);
        Assert.Equal(rate, pacer.RateFor(1.0 + 1 / 60.0 + late));
    }
}
