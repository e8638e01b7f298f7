/*
 * Measures a frame and a render list rebuild for the compare game once it accepts an answer. Setup
 * opens the scene through OpenScene, which CarryBench uses as well, then waits for CanTapAnswer.
 * No answer is tapped, so the benchmarks keep stepping and collecting the same waiting round.
 */
using BenchmarkDotNet.Attributes;
using Numbo.Game;
using Numbo.Game.Minigames.Compare;
using Numbo.Platform.Headless;
using Numbo.Platform.Rendering;

namespace Numbo.Bench;

/// <summary>The compare game waiting for the child's tap: two friends breathing, the signs up, the sky drifting.</summary>
[MemoryDiagnoser]
public class CompareBench
{
    HeadlessHost _host = null!;
    RenderList _render = null!;
    string _dir = "";

    [GlobalSetup]
    public void Setup()
    {
        (_host, _dir) = OpenScene(CompareScene.Id);
        var game = _host.Get("Game").Get<CompareGameController>()!;
        if (!_host.RunUntil(() => game.CanTapAnswer.Value, 600)) throw new InvalidOperationException("the signs never rose");
        _host.RunSeconds(1f);
        _render = new RenderList();
        _render.Build(_host.Runtime);
    }

    /// <summary>Opens a game scene straight from the boot scene in a fresh save folder.</summary>
    public static (HeadlessHost, string) OpenScene(string scene)
    {
        var dir = Path.Combine(Path.GetTempPath(), "numbo-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var host = new HeadlessHost(dir);
        // LoadScene below starts at the boot scene, and FirstScene names the scene it leads on to;
        // the wait after it covers that passage.
        NumboGame.Register(host.Runtime.Scenes, new LaunchOptions { FirstScene = scene });
        host.Runtime.Scenes.LoadScene(NumboGame.FirstSceneId);
        if (!host.RunUntil(() => host.Scene == scene, 600)) throw new InvalidOperationException(scene + " did not open");
        // One more step after the scene becomes current, before callers look up its objects.
        host.Step();
        // The caller takes over both: it must keep stepping this host and delete the folder when
        // done.
        return (host, dir);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_dir, true);

    [Benchmark(Baseline = true, Description = "compare game frame, signs offered")]
    public void Frame() => _host.Step(1f / 60f);

    [Benchmark(Description = "collect what to draw, compare game")]
    public int Collect()
    {
        _render.Build(_host.Runtime);
        return _render.Items.Count;
    }
}
