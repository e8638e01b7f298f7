/*
 * Measures two costs of a running counting round: stepping the host by one frame and rebuilding
 * the render list. Setup gets a settled round from StartPlaying in a temp folder of its own. Both
 * benchmarks then work on that one host and list, so the game's state carries over from one call
 * to the next.
 */
using BenchmarkDotNet.Attributes;
using Numbo.Game;
using Numbo.Game.Minigames.Arithmetic;
using Numbo.Platform.Headless;
using Numbo.Platform.Rendering;

namespace Numbo.Bench;

/// <summary>The counting game in play on the headless host: a round waiting for the child's card, some characters counted.</summary>
[MemoryDiagnoser]
public class ArithBench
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

    /// <summary>Opens the game, waits until the cards have risen and the characters stand, and counts one of them.</summary>
    public static HeadlessHost StartPlaying(string dir)
    {
        var host = new HeadlessHost(dir);
        NumboGame.Register(host.Runtime.Scenes, new LaunchOptions { FirstScene = ArithScene.Id });
        host.Runtime.Scenes.LoadScene(NumboGame.FirstSceneId);
        host.RunUntil(() => host.Scene == ArithScene.Id);
        host.Step();
        var game = host.Get("Game").Get<ArithGameController>()!;
        var cards = game.answerContainer!.Cards;
        // The count is tested first because All is true on an empty list, so the wait could
        // otherwise end before a card exists. A wait that runs out throws, which keeps an
        // unsettled round from being measured.
        if (!host.RunUntil(() => cards.Count > 0 && cards.All(c => !c.IsAnimating) && game.Characters.All(c => !c.IsMoving), 600))
            throw new InvalidOperationException("the round never settled");
        var first = game.Characters[0].Bounds.Center;
        // Tap takes a screen point, so the character's centre, a 2D world position, is given z = 0
        // and projected first.
        host.Tap(host.ScreenPoint(new System.Numerics.Vector3(first, 0)));
        host.RunSeconds(2f);
        return host;
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_dir, true);

    [Benchmark(Baseline = true, Description = "counting game frame in play")]
    public void Frame() => _host.Step(1f / 60f);

    [Benchmark(Description = "collect what to draw, counting game in play")]
    public int Collect()
    {
        _render.Build(_host.Runtime);
        // Returning the count hands BenchmarkDotNet a result to consume.
        return _render.Items.Count;
    }
}
