/*
 * Measures a frame, and the collecting of its drawings, under a constant particle load. Setup
 * fires ten emitters once, steps until their bursts are out and checks the total. After that the
 * benchmarks either step the runtime or rebuild the same render list, so the emitter settings must
 * keep the count from changing.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Numbo.Platform.Core;
using Numbo.Platform.Headless;
using Numbo.Platform.Particles;
using Numbo.Platform.Rendering;

namespace Numbo.Bench;

/// <summary>A steady frame with 500 live particles (ten effects of fifty, none born or dying): simulating them and collecting their drawings.</summary>
[MemoryDiagnoser]
public class ParticleBench
{
    HeadlessHost _host = null!;
    RenderList _render = null!;
    string _dir = "";

    [GlobalSetup]
    public void Setup()
    {
        _dir = Path.Combine(Path.GetTempPath(), "numbo-bench-" + Guid.NewGuid().ToString("N"));
        _host = new HeadlessHost(_dir);
        new SceneObject("Camera").Add<Camera2D>();
        var sprite = new Sprite("spark", null, new Vector2(40, 40), new Vector2(20, 20));
        for (var i = 0; i < 10; i++)
        {
            var e = new SceneObject("fx" + i).Add<ParticleEmitter>();
            e.Transform.LocalPosition = new Vector3(-12 + i * 2.5f, 0, 0);
            // Half the emitters have a sprite and half have none, so both cases are in the
            // measured load.
            e.Sprite = i % 2 == 0 ? sprite : null;
            e.Burst = 50;
            e.MaxParticles = 50;
            // Shorter than one frame of 1/60 (about 0.017), so emission is over almost at once.
            e.Duration = 0.01f;
            // At 1/60 a step, a lifetime of 1,000,000 lasts 60 million steps, so no particle
            // expires during a run.
            e.Lifetime = ParticleRange.Fixed(1e6f);
            e.Speed = new ParticleRange(0.01f, 0.05f);
            e.Gravity = new Vector2(0, -0.001f);
            e.AngularSpeed = new ParticleRange(-90f, 90f);
            e.EndSizeScale = 0.5f;
            e.Play();
        }
        _render = new RenderList();
        for (var i = 0; i < 10; i++) _host.Step();
        _render.Build(_host.Runtime);
        // Ten bursts of 50 must all be alive and collected; a changed burst, cap or lifetime shows
        // up here instead of skewing the figures.
        if (_render.Items.Count(item => item.Kind == DrawKind.Particle) != 500) throw new InvalidOperationException("expected 500 live particles");
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_dir, true);

    [Benchmark(Baseline = true, Description = "engine frame, 500 live particles")]
    public void Frame() => _host.Runtime.Step(1f / 60f);

    [Benchmark(Description = "collect what to draw, 500 particles")]
    public int Collect()
    {
        _render.Build(_host.Runtime);
        return _render.Items.Count;
    }
}
