/*
 * Measures a frame and a render list rebuild for a blocks round that is past the tutor.
 * StartPlaying needs two hosts on one folder: the first opens the menu and quits, then a progress
 * record is written, and the second host opens the blocks scene with that record in place. Setup
 * keeps the second host, and both benchmarks share it and the render list, so the round moves on
 * as frames are measured.
 */
using BenchmarkDotNet.Attributes;
using Numbo.Game;
using Numbo.Game.Minigames.Blocks;
using Numbo.Game.UI.Menu;
using Numbo.Platform.Headless;
using Numbo.Platform.Rendering;

namespace Numbo.Bench;

/// <summary>The blocks game in play on the headless host: a drawn round waiting for the child's next tap.</summary>
[MemoryDiagnoser]
public class BlocksBench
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

    /// <summary>Opens the game and waits until its round is in play and everything has settled.</summary>
    public static HeadlessHost StartPlaying(string dir)
    {
        var first = new HeadlessHost(dir);
        NumboGame.Register(first.Runtime.Scenes, new LaunchOptions { FirstScene = MenuScene.Id });
        first.Runtime.Scenes.LoadScene(NumboGame.FirstSceneId);
        first.Run(5);
        // Quitting comes before the write, so the record below is the last thing put in the folder
        // before the second host opens it.
        first.Runtime.Quit();
        // A child who has played the tutor's game already: a drawn round.
        File.WriteAllText(Path.Combine(dir, "tutor.json"),
            "{\"menu\":{\"curIdx\":1,\"isComplete\":false},\"gameBlocks\":{\"isComplete\":true},\"selectChar\":{\"isComplete\":false},\"playground\":{\"isComplete\":false}}");

        var host = new HeadlessHost(dir);
        NumboGame.Register(host.Runtime.Scenes, new LaunchOptions { FirstScene = BlocksScene.Id });
        host.Runtime.Scenes.LoadScene(NumboGame.FirstSceneId);
        host.RunUntil(() => host.Scene == BlocksScene.Id);
        host.Step();
        var game = host.Get("Game").Get<BlocksGameController>()!;
        // IsOnTutor is read only after the round has reached Playing, when the kind of round is
        // settled.
        if (!host.RunUntil(() => game.Phase == BlocksGameController.State.Playing, 600)) throw new InvalidOperationException("the round never came into play");
        // A tutor round can be in play too, so this check stops the run if the written record did
        // not take effect, rather than reporting figures for the wrong round.
        if (game.IsOnTutor) throw new InvalidOperationException("expected a drawn round");
        host.RunSeconds(2f);
        return host;
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_dir, true);

    [Benchmark(Baseline = true, Description = "blocks game frame in play")]
    public void Frame() => _host.Step(1f / 60f);

    [Benchmark(Description = "collect what to draw, blocks game in play")]
    public int Collect()
    {
        _render.Build(_host.Runtime);
        return _render.Items.Count;
    }
}
