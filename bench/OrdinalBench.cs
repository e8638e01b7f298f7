using BenchmarkDotNet.Attributes;
using Numbo.Game;
using Numbo.Game.Minigames.Ordinal;
using Numbo.Platform.Headless;
using Numbo.Platform.Rendering;

namespace Numbo.Bench;

/// <summary>The ordinal game in play on the headless host: five friends idling, a question with its names waiting for a tap.</summary>
[MemoryDiagnoser]
public class OrdinalBench
{
    HeadlessHost _host = null!;
    RenderList _render = null!;
    string _dir = "";

    [GlobalSetup]
    public void Setup()
    {
        _dir = Path.Combine(Path.GetTempPath(), "numbo-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dir);
        _host = StartPlaying(_dir);
        _render = new RenderList();
        _render.Build(_host.Runtime);
    }

    /// <summary>Opens the game and waits until the first question and its names stand still.</summary>
    public static HeadlessHost StartPlaying(string dir)
    {
        var host = new HeadlessHost(dir);
        NumboGame.Register(host.Runtime.Scenes, new LaunchOptions { FirstScene = OrdinalScene.Id });
        host.Runtime.Scenes.LoadScene(NumboGame.FirstSceneId);
        host.RunUntil(() => host.Scene == OrdinalScene.Id);
        host.Step();
        var game = host.Get("Game").Get<OrdinalGameController>()!;
        if (!host.RunUntil(() => game.CanAnswer && game.questionGroup!.CanTap && !game.questionGroup.IsMoving, 600))
            throw new InvalidOperationException("no question came up");
        host.RunSeconds(2f);
        return host;
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_dir, true);

    [Benchmark(Baseline = true, Description = "ordinal game frame, a question waiting")]
    public void Frame() => _host.Step(1f / 60f);

    [Benchmark(Description = "collect what to draw, ordinal game in play")]
    public int Collect()
    {
        _render.Build(_host.Runtime);
        return _render.Items.Count;
    }
}
