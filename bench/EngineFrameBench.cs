/*
 * Measures the engine's own work without any game scene: 1,000 root objects, each with a Drifter
 * and a SpriteView. Setup builds them directly after the host and runs ten steps before measuring.
 * Frame advances the objects and Collect gathers them for drawing, both on the same host.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Numbo.Platform.Core;
using Numbo.Platform.Headless;
using Numbo.Platform.Rendering;

namespace Numbo.Bench;

/// <summary>One engine frame of a busy scene: 1,000 active objects, each drawn and each moving itself.</summary>
[MemoryDiagnoser]
public class EngineFrameBench
{
    HeadlessHost _host = null!;
    RenderList _render = null!;
    string _dir = "";

    /// <summary>
    /// Circles the origin at radius 1, one radian per second. The position differs after each step,
    /// so no transform can be left as it was.
    /// </summary>
    public sealed class Drifter : Component
    {
        float _t;
        public override void Update(float dt)
        {
            _t += dt;
            Transform.LocalPosition = new Vector3(MathF.Sin(_t), MathF.Cos(_t), 0);
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _dir = Path.Combine(Path.GetTempPath(), "numbo-bench-" + Guid.NewGuid().ToString("N"));
        _host = new HeadlessHost(_dir);
        new SceneObject("Camera").Add<Camera2D>();
        // One sprite is shared by all the objects, so they differ in their transforms and not in
        // what they draw.
        var sprite = new Sprite("bench", null, new Vector2(100, 100), new Vector2(50, 50));
        for (var i = 0; i < 1000; i++)
        {
            var parent = new SceneObject("o" + i);
            parent.Add<Drifter>();
            parent.Add<SpriteView>().Sprite = sprite;
        }
        _render = new RenderList();
        for (var i = 0; i < 10; i++) _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_dir, true);

    /// <summary>
    /// Steps the runtime directly, not through the host's Step, so the figure leaves out whatever
    /// the host adds.
    /// </summary>
    [Benchmark(Description = "engine frame, 1000 objects")]
    public void Frame() => _host.Runtime.Step(1f / 60f);

    [Benchmark(Description = "collect what to draw, 1000 sprites")]
    public int Collect()
    {
        _render.Build(_host.Runtime);
        return _render.Items.Count;
    }
}
