/*
 * Loads the tween demo scene in a headless host and follows the dot of each Easing value frame by
 * frame. The scene must be registered before it is loaded, and one step runs before the starting
 * positions are read. Dot finds each one through a path that contains the enum name, so a new
 * Easing value needs its own row in the scene.
 */
using Numbo.Framework.Tween.Demo;
using Numbo.Framework.Tween.Easings;
using Numbo.Platform.Headless;
using Numbo.Platform.UI;
using Assert = Xunit.Assert;

namespace Numbo.Framework.Tests.Tween;

public sealed class TweenDemoSceneTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void The_demo_shows_a_moving_dot_for_every_curve()
    {
        var host = new HeadlessHost(_dir.Path);
        TweenDemoScene.Register(host.Runtime.Scenes);
        host.Runtime.Scenes.LoadScene(TweenDemoScene.Id);
        host.Step();

        var start = new Dictionary<Easing, float>();
        foreach (var e in Enum.GetValues<Easing>()) start[e] = Dot(host, e);
        // The lowest float lets the first reading replace it, even on a track with negative x.
        var farthest = Enum.GetValues<Easing>().ToDictionary(e => e, _ => float.MinValue);
        // One rest and one whole pass.
        for (var i = 0; i < 180; i++)
        {
            host.Step();
            foreach (var e in Enum.GetValues<Easing>()) farthest[e] = MathF.Max(farthest[e], Dot(host, e));
        }

        Assert.All(Enum.GetValues<Easing>(), e =>
        {
            Assert.Equal(TweenDemoScene.TrackFromX, start[e]);
            var nearEnd = TweenDemoScene.TrackFromX + 0.9f * (TweenDemoScene.TrackToX - TweenDemoScene.TrackFromX);
            Assert.True(farthest[e] > nearEnd, $"{e} runs along its track, got to {farthest[e]}");
            Assert.Equal(e.ToString(), host.Text($"Canvas/{e}/Name"));
        });
        // OutBack passes its end value before settling, so clamping the dot to the track would
        // fail here.
        Assert.True(farthest[Easing.OutBack] > TweenDemoScene.TrackToX + 1f, "the overshoot is shown");
    }

    static float Dot(HeadlessHost host, Easing e) => host.Get($"Canvas/{e}/Dot").Get<UiRect>()!.AnchoredPosition.X;
}
