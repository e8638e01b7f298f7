/*
 * Checks the motion helpers that turn frame times into positions: Bezier curves, a projectile, a
 * circle and two small lerp models. The curve, projectile and circle keep their own time and
 * report through callbacks as Update is called, while the lerp models hold no time and simply
 * answer for a given parameter.
 */
using System.Numerics;
using Numbo.Framework.Tween.Motion;
using Assert = Xunit.Assert;

namespace Numbo.Framework.Tests.Tween;

public class MotionTests
{
    [Fact]
    public void Bezier_curve_starts_and_moves_on_its_first_frame_and_lands_exactly_on_its_end()
    {
        var to = new Vector2(3.3f, -0.7f);
        var curve = new BezierCurve(Vector2.Zero, to, new Vector2(1f, 5f), 1f, 0f);
        var log = new List<string>();
        var positions = new List<Vector2>();
        curve.OnStart += () => log.Add("start");
        curve.Cur += p =>
        {
            log.Add("pos");
            positions.Add(p);
        };
        curve.OnDone += () => log.Add("done");

        var frames = 0;
        while (curve.Update(0.3f)) frames++;

        Assert.Equal(["start", "pos"], log.Take(2));
        Assert.Equal(to, positions[^1]);
        Assert.Equal("done", log[^1]);
        // Updates at 0.3, 0.6 and 0.9 s return true; the fourth passes 1 s, lands on the end and
        // returns false.
        Assert.Equal(3, frames);
    }

    [Fact]
    public void Bezier_curve_control_point_is_absolute()
    {
        // Quadratic takes start, control, end, whereas the constructor takes start, end, control.
        // At 0.5 the weights are ¼, ½, ¼, so ½ × (1, 2) + ¼ × (2, 0) = (1, 1).
        var mid = BezierCurve.Quadratic(Vector2.Zero, new Vector2(1f, 2f), new Vector2(2f, 0f), 0.5f);

        Assert.Equal(new Vector2(1f, 1f), mid);
    }

    [Fact]
    public void Bezier_curve_waits_out_its_delay_while_reporting_that_it_runs()
    {
        var curve = new BezierCurve(Vector2.Zero, Vector2.One, Vector2.Zero, 0.5f, 0.4f);
        var started = 0;
        curve.OnStart += () => started++;

        // Unlike an interpolation's Run, Update returns true during the delay, so a loop on its
        // result does not stop early.
        Assert.True(curve.Update(0.2f));
        Assert.True(curve.Update(0.2f));
        Assert.Equal(0, started);
        Assert.True(curve.Update(0.2f));
        Assert.Equal(1, started);
    }

    [Fact]
    public void Projectile_arcs_to_its_height_at_mid_flight_and_ignores_a_second_launch()
    {
        var events = new List<LaunchEv>();
        int done = 0, started = 0;
        var shot = new ProjectileMotion(new ProjectileMotion.Options
        {
            From = Vector2.Zero, To = new Vector2(4f, 0f), Duration = 1f, ArcHeight = 2f,
            OnLaunching = events.Add, OnDone = () => done++, OnStart = () => started++,
        }).Launch();

        shot.Update(0.5f);
        // Launching in flight is ignored; a restart would have raised OnStart again and sent the
        // progress back from 0.5.
        shot.Launch();
        while (shot.IsLaunching) shot.Update(0.25f);

        Assert.Equal(new LaunchEv(new Vector2(2f, 2f), 0.5f), events[0]);
        Assert.Equal(new Vector2(4f, 0f), events[^1].Pos);
        Assert.Equal(1, started);
        Assert.Equal(1, done);
        // The 1 appears twice because the frame that reaches the end is followed by one that
        // passes it and finishes.
        Assert.Equal([0.5f, 0.75f, 1f, 1f], events.Select(e => e.LerpProgress));

        shot.Launch();
        Assert.True(shot.IsLaunching);
    }

    [Fact]
    public void Circular_motion_goes_round_its_centre_and_keeps_turning_without_a_listener()
    {
        var circle = new CircleMotion(new Vector2(1f, 1f), 2f, MathF.PI);
        // Nobody listens yet, but the angle must still advance: two updates of 0.25 s at π per
        // second make π/2, which is the top of the circle, (1, 1 + 2).
        circle.Update(0.25f);
        var positions = new List<Vector2>();
        circle.OnLerp += positions.Add;

        circle.Update(0.25f);

        Assert.Equal(MathF.PI / 2f, circle.Angle, 5);
        Assert.Equal(1f, positions[0].X, 5);
        Assert.Equal(3f, positions[0].Y, 5);
    }

    [Theory]
    [InlineData(-1f, 2f)]
    [InlineData(0.25f, 3f)]
    [InlineData(2f, 6f)]
    public void Lerp_models_clamp_their_parameter(float t, float expected)
    {
        Assert.Equal(expected, new LerpFloatModel(2f, 6f).Cur(t));
    }

    [Fact]
    public void Lerp_bezier_model_pushes_the_midpoint_by_its_control_offset()
    {
        var model = new LerpBezierModel(Vector2.Zero, new Vector2(2f, 0f), new Vector2(0f, 1f));

        // Here the control is an offset from the midpoint, not an absolute point: (1, 0) + (0, 1)
        // = (1, 1), and half of that plus ¼ × (2, 0) gives (1, 0.5).
        Assert.Equal(new Vector2(1f, 0.5f), model.Cur(0.5f));
        Assert.Equal(new Vector2(2f, 0f), model.Cur(1f));
    }
}
