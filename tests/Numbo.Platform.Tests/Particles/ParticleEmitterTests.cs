/*
 * Runs particle emitters inside a headless host, moves time on by explicit steps, and reads back
 * live particles and the drawn items. The constructor makes the host before the camera, since
 * scene objects are created without being handed a host. Each test gets its emitters from one
 * helper, changes the settings it cares about, calls Play, and then steps the host, because Play
 * alone emits nothing.
 */
using System.Numerics;
using Numbo.Platform.Core;
using Numbo.Platform.Headless;
using Numbo.Platform.Particles;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Platform.Tests.Particles;

public sealed class ParticleEmitterTests : IDisposable
{
    readonly TempDir _dir = new();
    readonly HeadlessHost _host;

    public ParticleEmitterTests()
    {
        _host = new HeadlessHost(_dir.Path);
        new SceneObject("Camera").Add<Camera2D>();
    }

    public void Dispose() => _dir.Dispose();

    ParticleEmitter Emitter(string name = "fx", SceneObject? parent = null)
    {
        var e = new SceneObject(name, parent).Add<ParticleEmitter>();
        // A fixed seed and a fixed lifetime make the counts and ages below repeatable; tests that
        // need longer-lived particles override the lifetime afterwards.
        e.Seed = 42;
        e.Lifetime = ParticleRange.Fixed(0.5f);
        return e;
    }

    [Fact]
    public void A_burst_comes_on_the_next_step_flies_falls_and_dies_at_its_lifetime()
    {
        var e = Emitter();
        e.Burst = 12;
        e.Duration = 0.1f;
        e.Speed = ParticleRange.Fixed(3f);
        e.Gravity = new Vector2(0, -10);
        e.Transform.LocalPosition = new Vector3(2, 1, 0);
        _host.Step();
        e.Play();
        // Play only arms the emitter: the burst is born in the following step, still at the
        // emitter's own position.
        Assert.Equal(0, e.AliveCount);
        _host.Step();
        Assert.Equal(12, e.AliveCount);
        Assert.All(e.Particles.ToArray(), p => Assert.Equal(new Vector2(2, 1), p.Position));

        // At 0.3 s of a 0.5 s life, gravity has taken about 10 * 0.3 = 3 from the vertical speed,
        // so even a particle shot straight up at 3 is near 0, below the 0.5 limit.
        _host.RunSeconds(0.3f);
        var ps = e.Particles.ToArray();
        Assert.All(ps, p => Assert.InRange(Vector2.Distance(p.Position, new Vector2(2, 1)), 0.3f, 2f));
        Assert.All(ps, p => Assert.True(p.Velocity.Y < 3f - 2.5f));   // gravity has pulled every one down
        // The 0.1 s duration is over by now, yet the emitter counts as playing while particles are
        // still alive.
        Assert.True(e.IsPlaying);

        _host.RunSeconds(0.3f);
        Assert.Equal(0, e.AliveCount);
        Assert.False(e.IsPlaying);
    }

    [Fact]
    public void A_stream_emits_by_rate_never_beyond_the_cap_and_a_loop_bursts_again()
    {
        var e = Emitter();
        e.Burst = 0;
        e.EmissionRate = 100f;
        e.Duration = 0.5f;
        e.Lifetime = ParticleRange.Fixed(10f);
        e.MaxParticles = 30;
        e.Play();
        // 100 per second over 0.1 s gives 10 particles.
        _host.Step(0.1f);
        Assert.Equal(10, e.AliveCount);
        // The 0.5 s duration would allow 50 in all, so 30 shows the cap at work; the 10 s lifetime
        // rules out deaths as the reason.
        _host.RunSeconds(1f, 0.1f);
        Assert.Equal(30, e.AliveCount);
        Assert.False(e.IsEmitting);

        var looping = Emitter("loop");
        looping.Burst = 3;
        looping.Loop = true;
        looping.Duration = 0.2f;
        looping.Play();
        // With a 0.5 s lifetime the first burst is still alive after the fifth step, so three
        // bursts of 3 add up to 9.
        _host.Run(5, 0.1f);
        Assert.Equal(9, looping.AliveCount);   // at 0, 0.2 and 0.4 s
        Assert.True(looping.IsEmitting);
    }

    [Fact]
    public void Effects_below_play_and_stop_with_their_parent_and_a_stop_can_leave_the_particles_flying()
    {
        var parent = Emitter("parent");
        var child = Emitter("child", parent.SceneObject);
        parent.Play();
        _host.Step();
        Assert.True(child.AliveCount > 0);
        // Without clearing, a stop ends emission in the child too but leaves its particles; the
        // plain Stop below empties both at once, with no step between.
        parent.Stop(clear: false);
        Assert.False(child.IsEmitting);
        Assert.True(child.AliveCount > 0);
        parent.Stop();
        Assert.Equal((0, 0), (parent.AliveCount, child.AliveCount));
    }

    [Fact]
    public void Particles_draw_over_the_world_and_under_the_ui_sized_and_faded_by_age()
    {
        var sprite = new SceneObject("tree").Add<SpriteView>();
        sprite.Sprite = new Sprite("tree", null, new Vector2(200, 200), new Vector2(100, 100));
        // Even a high order in the Fx layer must not lift a sprite above the particles.
        sprite.SortingLayerName = "Fx";
        sprite.SortingOrder = 999;
        var canvas = new SceneObject("Canvas");
        canvas.Add<Canvas>();
        var panel = new SceneObject("Panel", canvas);
        panel.Add<UiRect>();
        panel.Add<UiImage>();

        var e = Emitter();
        e.Burst = 4;
        // Particles that stand still and shrink to nothing can differ between the two samples only
        // through age, here about half of their life.
        e.Speed = ParticleRange.Fixed(0f);
        e.StartSize = ParticleRange.Fixed(1f);
        e.EndSizeScale = 0f;
        e.Play();
        _host.Step();
        Assert.Equal(["tree", "fx", "fx", "fx", "fx", "Panel"], _host.Render.Items.Select(i => i.Source.Name));
        var young = _host.Render.Items.First(i => i.Kind == DrawKind.Particle);
        _host.RunSeconds(0.25f);
        var old = _host.Render.Items.First(i => i.Kind == DrawKind.Particle);
        Assert.True(old.Alpha < young.Alpha);
        Assert.True(old.ScreenBounds.Width < young.ScreenBounds.Width);
        Assert.Null(old.Sprite);

        e.SceneObject.SetActive(false);
        _host.Step();
        Assert.DoesNotContain(_host.Render.Items, i => i.Kind == DrawKind.Particle);
    }
}
