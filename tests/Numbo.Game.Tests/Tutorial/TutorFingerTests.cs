/*
 * Tests the tutor's pointing finger alone, in a scene with just a camera and the finger. The
 * constructor loads that scene, and each test then starts one movement and steps the headless host
 * by hand, reading position, alpha and scale between steps. Time passes only through those steps,
 * so the results do not hang on the speed of the machine.
 */
using System.Numerics;
using Numbo.Framework.Tween.Interpolation;
using Numbo.Game.UI.Tutorial;
using Numbo.Platform.Core;
using Numbo.Platform.Headless;
using Numbo.Platform.Rendering;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Tutorial;

public sealed class TutorFingerTests : IDisposable
{
    readonly TempDir _dir = new();
    readonly HeadlessHost _host;
    TutorFinger _finger = null!;

    /// <summary>
    /// The finger is made inside the scene's builder, so _finger is set only once the scene has
    /// loaded; the step after LoadScene has to stay before any test uses it.
    /// </summary>
    public TutorFingerTests()
    {
        _host = new HeadlessHost(_dir.Path);
        _host.Runtime.Scenes.Register("Finger", _ =>
        {
            new SceneObject("Camera").Add<Camera2D>();
            var o = new SceneObject("Finger");
            _finger = o.Add<TutorFinger>();
            _finger.fingerSprite = o.Add<SpriteView>();
            _finger.fingerSprite.Sprite = Runtime.Current.Resources.Load<Sprite>("ui/arrow");
        });
        _host.Runtime.Scenes.LoadScene("Finger");
        _host.Step();
    }

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void A_glide_with_no_options_takes_a_second_fades_out_along_a_curve_above_the_line_and_hides()
    {
        var from = new Vector2(-4, 0);
        var to = new Vector2(4, 0);
        var done = 0;
        _finger.Move(from, to, new TutorFinger.MoveData { OnDone = () => done++ });
        var samples = new List<(Vector3 Pos, float Alpha)>();
        // The cap of 200 samples ends the loop if the glide never stops; the count below then
        // fails.
        while (_finger.IsGliding && samples.Count < 200)
        {
            _host.Step();
            samples.Add((_finger.Transform.Position, _finger.Alpha));
        }
        // About 60 steps make a second, with a little room for the first and last one.
        Assert.InRange(samples.Count, 59, 62);
        Assert.Equal(1, done);
        Assert.False(_finger.SceneObject.ActiveSelf);
        Assert.Equal(to.X, samples[^1].Pos.X, 3);
        // Both ends lie at y 0, so a straight path would never rise above it.
        Assert.True(samples[samples.Count / 2].Pos.Y > 0.5f);   // the bend lifts it on the way
        for (var i = 1; i < samples.Count; i++) Assert.True(samples[i].Alpha <= samples[i - 1].Alpha);
        Assert.InRange(samples[^1].Alpha, 0f, 0.02f);
    }

    [Fact]
    public void A_glide_that_keeps_its_alpha_stays_shown_and_reports_progress()
    {
        var progress = new List<float>();
        _finger.Move(Vector2.Zero, Vector2.One, new TutorFinger.MoveData { IsFadeOut = false, Duration = 0.5f, OnProgress = progress.Add });
        // A little longer than the glide's 0.5 s, so its end has been reached.
        _host.RunSeconds(0.6f);
        Assert.True(_finger.SceneObject.ActiveSelf);
        Assert.Equal(1f, _finger.Alpha);
        Assert.Equal(1f, progress[^1], 3);
    }

    [Fact]
    public void An_endless_pulse_swings_between_one_and_a_little_more_until_reset()
    {
        _finger.PulseInfinitely(2, 0.25f, 0f);
        var scales = new List<float>();
        for (var i = 0; i < 180; i++)
        {
            _host.Step();
            scales.Add(_finger.Transform.LocalScale.X);
        }
        Assert.True(_finger.IsPulsing);
        // The scale never dips below 1 and peaks at 1.05.
        Assert.InRange(scales.Min(), 0.999f, 1.001f);
        Assert.InRange(scales.Max(), 1.049f, 1.0501f);
        _finger.Reset();
        // Steps on after the reset, so a pulse still running would move the scale away from 1
        // again.
        _host.Run(30);
        Assert.False(_finger.IsPulsing);
        Assert.Equal(1f, _finger.Transform.LocalScale.X);
    }

    [Fact]
    public void A_fade_sets_its_start_at_once_and_ends_on_its_target()
    {
        var done = 0;
        _finger.FadeIn(new Timing(0.3f), () => done++);
        // Read before any step, so the fade itself must have set the alpha within the call.
        Assert.Equal(0f, _finger.Alpha);
        _host.RunSeconds(0.4f);
        Assert.Equal((1f, 1, false), (_finger.Alpha, done, _finger.IsFading));
    }

    [Fact]
    public void Circling_shows_the_finger_and_keeps_it_on_the_circle()
    {
        // Hidden first, so that being active afterwards is Circular's doing.
        _finger.ResetAndHide().Circular(new Vector2(1, 2), 1.5f, 2f);
        Assert.True(_finger.SceneObject.ActiveSelf);
        for (var i = 0; i < 60; i++)
        {
            _host.Step();
            var p = _finger.Transform.Position;
            Assert.Equal(1.5f, Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(1, 2)), 2);
        }
    }
}
