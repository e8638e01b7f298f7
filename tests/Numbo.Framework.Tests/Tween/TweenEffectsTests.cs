/*
 * Drives the sequences and lerps made by TweenEffects by hand, with no host or scene. Each test
 * subscribes its listeners first, then feeds time in seconds through Update or Run, which return
 * true while there is more to play. Values collected on the way are checked for shape, end point
 * and a single call on completion.
 */
using System.Numerics;
using Numbo.Framework.Tween.Factory;
using Assert = Xunit.Assert;

namespace Numbo.Framework.Tests.Tween;

public class TweenEffectsTests
{
    const float Frame = 1f / 60f;

    [Fact]
    public void Pulse_grows_for_about_six_frames_and_settles_in_about_three()
    {
        var seq = TweenEffects.Pulse(null);
        var scales = new List<Vector2>();
        var progress = new List<int>();
        var done = 0;
        seq.OnLerp += scales.Add;
        seq.OnDone += () => done++;
        seq.Progress.Subscribe(p => progress.Add(p!.Cur));

        while (seq.Update(Frame)) { }

        var peak = scales.FindIndex(s => s.X > 1.04f);
        // The peak is the first sample above 1.04, counted from zero, so it is the fifth to
        // seventh update. The count of samples left, checked below, includes the peak itself.
        Assert.InRange(peak, 4, 6);
        Assert.Equal(1.05f, scales.Max(s => s.X), 2);
        Assert.InRange(scales.Count - peak, 2, 4);
        Assert.All(scales, s => Assert.Equal(s.X, s.Y));
        Assert.Equal([1, 2], progress);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Pulse_with_no_count_still_ends()
    {
        var seq = TweenEffects.Pulse(new PulseOptions { Count = 0 });
        var done = 0;
        seq.OnDone += () => done++;

        // Two updates, one call: the end may come on either, but must not be reported on both.
        seq.Update(Frame);
        seq.Update(Frame);

        Assert.Equal(1, done);
    }

    [Fact]
    public void ShakeRotate_swings_to_each_side_and_back_to_rest()
    {
        var seq = TweenEffects.ShakeRotate(null);

        var steps = seq.Steps.Select(s => (s.From, s.To)).ToList();

        Assert.Equal([(0f, 5f), (5f, -5f), (-5f, 0f)], steps);
        var angles = new List<float>();
        seq.OnLerp += angles.Add;
        // Counts only the updates that return true, so the call that ends the swing is left out.
        var frames = 0;
        while (seq.Update(0.05f)) frames++;
        Assert.Equal(5f, angles.Max(), 4);
        Assert.Equal(-5f, angles.Min(), 4);
        Assert.InRange(frames, 6, 9);
    }

    [Fact]
    public void ShakeMove_offsets_add_up_and_the_last_step_comes_home()
    {
        var p = new Vector2(1f, 1f);
        var a = new Vector2(0.5f, 0f);
        var b = new Vector2(0f, -0.25f);

        var seq = TweenEffects.ShakeMove(p, 0.05f, [a, b]);

        // Offsets are relative to the step before: (1, 1) goes to (1.5, 1), then (1.5, 0.75), then
        // home. With no offsets a single step from p to p remains.
        Assert.Equal([(p, p + a), (p + a, p + a + b), (p + a + b, p)], seq.Steps.Select(s => (s.From, s.To)));
        Assert.Equal([(p, p)], TweenEffects.ShakeMove(p, 0.05f, []).Steps.Select(s => (s.From, s.To)));
    }

    [Fact]
    public void BezierMove_bends_through_the_pushed_midpoint()
    {
        var positions = new List<Vector2>();
        var done = 0;
        var lerp = TweenEffects.BezierMove(new BezierMoveOptions
        {
            From = Vector2.Zero, To = new Vector2(2f, 0f), ControlPoint = new Vector2(0f, 1f), Duration = 1f,
            CurPos = positions.Add, OnDone = () => done++,
        });

        lerp.Run(0.5f);
        // The control point is an offset from the middle of the line: (1, 0) + (0, 1) = (1, 1).
        // Halfway along the quadratic curve that gives 0.5 × (1, 1) + 0.25 × (2, 0) = (1, 0.5).
        Assert.Equal(new Vector2(1f, 0.5f), positions.Single());

        while (lerp.Run(0.5f)) { }
        Assert.Equal(new Vector2(2f, 0f), positions[^1]);
        Assert.Equal(1, done);
    }

    [Fact]
    public void BezierMove_without_a_listener_still_ends()
    {
        var done = 0;
        var lerp = TweenEffects.BezierMove(new BezierMoveOptions { To = Vector2.One, Delay = 0.1f, OnDone = () => done++ });

        for (var i = 0; i < 20; i++) lerp.Run(0.1f);

        Assert.Equal(1, done);
    }
}
