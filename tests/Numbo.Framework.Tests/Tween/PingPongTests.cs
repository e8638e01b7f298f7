/*
 * Checks a value that swings between two ends, driven by Update and reported through Current. The
 * count is in legs, so 2 is there and back; OnSwitch marks a turn between legs and OnDone the end
 * of the last one. The smooth variant adds half a leg from a rest value before the swings and
 * another back to it afterwards.
 */
using Numbo.Framework.Tween.Motion;
using Assert = Xunit.Assert;

namespace Numbo.Framework.Tests.Tween;

public class PingPongTests
{
    [Fact]
    public void There_and_back_rises_switches_once_then_falls_and_ends_on_its_start()
    {
        var pp = new PingPong(0f, 1f, 1f, 2);
        var values = new List<float>();
        int switches = 0, done = 0;
        pp.Current += values.Add;
        pp.OnSwitch += () => switches++;
        pp.OnDone += () => done++;

        for (var i = 0; i < 12; i++) pp.Update(0.25f);

        // A leg takes five updates, four to reach its end and one to pass it. The fifth and tenth
        // updates each report two values, giving 12 values from 10 updates; the last two updates
        // do nothing.
        Assert.Equal([0.25f, 0.5f, 0.75f, 1f, 1f, 1f, 0.75f, 0.5f, 0.25f, 0f, 0f, 0f], values);
        Assert.Equal(1, switches);
        Assert.Equal(1, done);
        Assert.False(pp.IsPlaying);
    }

    [Fact]
    public void Endless_never_ends()
    {
        var pp = new PingPong(new PingPongOptions { From = -1f, To = 1f, Duration = 0.3f });
        var done = 0;
        var switches = 0;
        pp.OnDone += () => done++;
        pp.OnSwitch += () => switches++;

        for (var i = 0; i < 1000; i++) pp.Update(0.1f);

        Assert.Equal(0, done);
        // A 0.3 s leg takes three updates to reach its end and a fourth to turn, so 1000 updates
        // make 250 switches. Count is left unset here, which means endless.
        Assert.Equal(250, switches);
    }

    /// <summary>
    /// Zero and negative counts are treated as 1, so unlike the repeats in Timing they do not mean
    /// endless.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    [InlineData(-5)]
    public void A_count_of_one_or_less_ends_after_one_leg(int count)
    {
        var pp = new PingPong(0f, 2f, 0.5f, count);
        var done = 0;
        float last = -1f;
        pp.OnDone += () => done++;
        pp.Current += v => last = v;

        for (var i = 0; i < 10; i++) pp.Update(0.2f);

        Assert.Equal(1, done);
        Assert.Equal(2f, last);
    }

    [Fact]
    public void Delay_comes_before_the_first_leg()
    {
        // The delay sits between duration and count. The third update only starts the leg, and its
        // 0.25 s is not carried into the value.
        var pp = new PingPong(0f, 1f, 1f, 0.5f, 1);
        var values = new List<float>();
        pp.Current += values.Add;

        pp.Update(0.25f);
        pp.Update(0.25f);
        Assert.Empty(values);
        pp.Update(0.25f);
        pp.Update(0.25f);

        Assert.Equal([0.25f], values);
    }

    [Fact]
    public void Smooth_ping_pong_eases_in_from_rest_swings_and_returns_to_rest()
    {
        var smooth = new SmoothPingPong(0f, new PingPongOptions { From = -10f, To = 10f, Duration = 1f, Count = 2 });
        var values = new List<float>();
        var done = 0;
        smooth.Current += values.Add;
        smooth.OnDone += () => done++;

        // 6 s is ample: half a leg, two legs and half a leg take 3 s plus the few frames spent on
        // turns.
        for (var i = 0; i < 60; i++) smooth.Update(0.1f);

        Assert.Equal(1, done);
        Assert.False(smooth.IsPlaying);
        // Half a leg from rest (0) down to From, then the swings, then half a leg back to rest.
        float[] easeIn = [-2f, -4f, -6f, -8f, -10f];
        for (var i = 0; i < easeIn.Length; i++) Assert.Equal(easeIn[i], values[i], 4);
        Assert.Equal(10f, values.Max(), 4);
        Assert.Equal(0f, values[^1]);
    }
}
