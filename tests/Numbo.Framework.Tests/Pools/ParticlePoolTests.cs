/*
 * Checks a particle pool by running it in a real scene on a headless host and then asking it for
 * effects by id. Most tests go through Start, which registers a scene, loads it and runs the host
 * for a moment before returning the pool; the test with an empty template builds the same scene by
 * hand. From there a test activates or stops effects and moves the host's clock on, since effects
 * finish and return to the pool only as the host runs. xUnit creates a new instance for each test,
 * so the host, directory and pool are not shared between them.
 */
using System.Numerics;
using Numbo.Framework.Core.Engine;
using Numbo.Framework.Input;
using Numbo.Framework.Pools;
using Numbo.Platform.Core;
using Numbo.Platform.Headless;
using Numbo.Platform.Particles;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;
using Assert = Xunit.Assert;

namespace Numbo.Framework.Tests.Pools;

public sealed class ParticlePoolTests : IDisposable
{
    readonly TempDir _dir = new();
    readonly HeadlessHost _host;
    /// <summary>
    /// Set inside the scene builder, so it stays null until LoadScene has run that builder; read it
    /// only after loading.
    /// </summary>
    ParticlePool _pool = null!;

    public ParticlePoolTests() => _host = new HeadlessHost(_dir.Path);

    public void Dispose() => _dir.Dispose();

    /// <summary>Effects that throw five sparkles living 0.3 s, in a scene whose starter runs the pool.</summary>
    ParticlePool Start(int initCount, bool cloneWhenEmpty)
    {
        // With these numbers an effect is over at the latest 0.1 + 0.3 = 0.4 s after activation.
        // The waits of 0.6 s and 0.5 s below depend on that, so a longer duration or lifetime
        // needs longer waits too.
        var sparkle = new Template("Sparkle", o =>
        {
            o.Transform.LocalPosition = new Vector3(0, 0, 2f);
            var e = o.Add<ParticleEmitter>();
            e.Burst = 5;
            e.Duration = 0.1f;
            e.Lifetime = ParticleRange.Fixed(0.3f);
            // Zero speed keeps the particles on the emitter, which lets the drawing test compare
            // each of them with a single point.
            e.Speed = ParticleRange.Fixed(0f);
        });
        _host.Runtime.Scenes.Register("Game", _ =>
        {
            new SceneObject("Camera").Add<Camera2D>();
            _pool = new SceneObject("Particles").Add<ParticlePool>();
            _pool.templates = [new ParticlePool.TemplateConfig { template = sparkle, id = "sparkle", initCount = initCount, cloneWhenEmpty = cloneWhenEmpty }];
            new SceneObject("Starter").Add<SceneStarter>().sceneControllerObjects = [_pool.SceneObject];
        });
        _host.Runtime.Scenes.LoadScene("Game");
        // The starter has to bring the pool up before a test activates anything, hence the run
        // before the pool is handed back.
        _host.Run(2);
        return _pool;
    }

    [Fact]
    public void A_pool_that_may_not_grow_says_no_while_its_effects_play_and_yes_once_one_has_finished()
    {
        var pool = Start(initCount: 2, cloneWhenEmpty: false);
        Assert.All(pool.Objects, o => Assert.False(o.Particle.SceneObject.ActiveSelf));
        var first = pool.Activate("sparkle", new Vector2(1, 2));
        var second = pool.Activate("sparkle", new Vector2(-1, 2));
        Assert.NotNull(first);
        Assert.NotNull(second);
        Assert.Null(pool.Activate("sparkle", Vector2.Zero));

        // Past the 0.4 s an effect can last, so both have gone back to the idle queue, the first
        // one in front.
        _host.RunSeconds(0.6f);
        Assert.Same(first, pool.Activate("sparkle", Vector2.Zero));   // the oldest idle effect comes back
        // Objects counts playing and idle effects alike, so reuse leaves it at 2.
        Assert.Equal(2, pool.Objects.Count);
    }

    /// <summary>
    /// Growth comes in batches of the init count: two effects are out, the third request adds two
    /// more, making 4 in total, of which 3 play and 1 is idle.
    /// </summary>
    [Fact]
    public void A_pool_that_may_grow_makes_its_init_count_more_when_it_runs_dry()
    {
        var pool = Start(initCount: 2, cloneWhenEmpty: true);
        pool.Activate("sparkle", Vector2.Zero);
        pool.Activate("sparkle", Vector2.Zero);
        Assert.NotNull(pool.Activate("sparkle", Vector2.Zero));
        Assert.Equal(4, pool.Objects.Count);
        Assert.Equal(1, pool.IdleCount("sparkle"));
    }

    [Fact]
    public void A_template_with_no_effect_in_it_is_reported_and_leaves_no_copy_behind()
    {
        _host.Runtime.Scenes.Register("Game", _ =>
        {
            new SceneObject("Camera").Add<Camera2D>();
            _pool = new SceneObject("Particles").Add<ParticlePool>();
            _pool.templates = [new ParticlePool.TemplateConfig { template = new Template("Empty", _ => { }), id = "empty", initCount = 2, cloneWhenEmpty = true }];
            new SceneObject("Starter").Add<SceneStarter>().sceneControllerObjects = [_pool.SceneObject];
        });
        _host.Runtime.Scenes.LoadScene("Game");
        _host.Run(2);
        Assert.Null(_pool.Activate("empty", Vector2.Zero));
        // The child check comes after one more step, so copies need to be gone by then and not at
        // the moment Activate returns.
        _host.Step();
        Assert.Empty(_pool.SceneObject.Children);
        // At least one line is asked for, not an exact number, because both the first fill and the
        // refill may report the template.
        Assert.True(_host.Log.Count(LogLevel.Error, "particle template Empty has no particle effect") >= 1);
    }

    /// <summary>
    /// The refill size is the init count, so 0 adds nothing even though growing is allowed, and
    /// Activate has to check the queue again after refilling. An id with no template gives null as
    /// well.
    /// </summary>
    [Fact]
    public void A_refill_that_makes_nothing_answers_no_instead_of_taking_from_an_empty_queue()
    {
        var pool = Start(initCount: 0, cloneWhenEmpty: true);
        Assert.Null(pool.Activate("sparkle", Vector2.Zero));
        Assert.Null(pool.Activate("unknown", Vector2.Zero));
    }

    [Fact]
    public void An_effect_plays_where_asked_at_its_own_depth_and_draws_its_particles_there()
    {
        var pool = Start(initCount: 1, cloneWhenEmpty: false);
        var fx = pool.Activate("sparkle", new Vector2(3, -2))!;
        // X and Y come from the caller, while Z = 2 is kept from the template's local position.
        Assert.Equal(new Vector3(3, -2, 2), fx.Position);
        _host.Step();
        var drawn = _host.Render.Items.Where(i => i.Kind == DrawKind.Particle).ToList();
        Assert.Equal(5, drawn.Count);
        var at = _host.ScreenPoint(new Vector3(3, -2, 0));
        Assert.All(drawn, d => Assert.True(Vector2.Distance(d.ScreenBounds.Center, at) < 1f));
    }

    [Fact]
    public void A_stopped_effect_is_reset_and_hidden_and_never_handed_out_twice()
    {
        var pool = Start(initCount: 2, cloneWhenEmpty: false);
        // Nothing is playing yet, so there is nothing to stop and the answer is false.
        Assert.False(pool.Stop("sparkle"));
        var fx = pool.Activate("sparkle", Vector2.Zero)!;
        _host.Step();
        Assert.True(pool.Stop("sparkle"));
        Assert.Equal(0, fx.Particle.AliveCount);
        Assert.False(fx.Particle.IsPlaying);
        Assert.False(fx.Particle.SceneObject.ActiveSelf);

        // Its effect having ended, it does not release itself a second time (which would queue it twice).
        _host.RunSeconds(0.5f);
        var a = pool.Activate("sparkle", Vector2.Zero);
        var b = pool.Activate("sparkle", Vector2.Zero);
        Assert.NotNull(b);
        Assert.NotSame(a, b);
        // This is the check that reveals a double release. The queue should be second, first; if
        // the stopped effect were queued twice it would be second, first, first, and a and b would
        // still differ, but this third request would get an effect.
        Assert.Null(pool.Activate("sparkle", Vector2.Zero));
    }

    [Fact]
    public void Pooled_effects_are_reused_without_making_new_objects_after_warm_up()
    {
        var pool = Start(initCount: 3, cloneWhenEmpty: true);
        var objects = _host.Get("Particles").Children.Count;
        // Activations are 0.2 s apart and an effect lasts at most 0.4 s, so three effects cover
        // the overlap and the pool has no reason to grow, although it may.
        for (var round = 0; round < 20; round++)
        {
            pool.Activate("sparkle", new Vector2(round % 5, 0));
            _host.RunSeconds(0.2f);
        }
        Assert.Equal(3, pool.Objects.Count);
        Assert.Equal(objects, _host.Get("Particles").Children.Count);
    }
}
