/*
 * Measures frames of the number train while a character is held, and the collecting of its
 * drawings. Setup starts the real game scene, waits until it accepts play, then presses on a
 * character and leaves that pointer down. The two frame benchmarks only move the held pointer
 * between prepared screen points, so they depend on the pick-up having worked. Collect rebuilds
 * the render list without stepping the game.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Numbo.Framework.Core.Utils;
using Numbo.Game;
using Numbo.Game.Minigames.Ordering;
using Numbo.Platform.Headless;
using Numbo.Platform.Rendering;

namespace Numbo.Bench;

/// <summary>The number train in play on the headless host: the train waits, and a child holds a character over its seats.</summary>
[MemoryDiagnoser]
public class OrderingBench
{
    HeadlessHost _host = null!;
    RenderList _render = null!;
    string _dir = "";
    Vector2 _near;
    Vector2 _nearToo;
    Vector2 _far;
    bool _flip;

    [GlobalSetup]
    public void Setup()
    {
        _dir = Path.Combine(Path.GetTempPath(), "numbo-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dir);
        _host = new HeadlessHost(_dir);
        NumboGame.Register(_host.Runtime.Scenes, new LaunchOptions { FirstScene = OrderingScene.Id });
        _host.Runtime.Scenes.LoadScene(NumboGame.FirstSceneId);
        _host.RunUntil(() => _host.Scene == OrderingScene.Id && _host.Find("Game") is not null);
        _host.Step();
        var game = _host.Get("Game").Get<OrderingGameController>()!;
        // Filling alone is not enough: characters may still be moving then, and the positions read
        // below would go stale.
        if (!_host.RunUntil(() => game.Phase == OrderingGameController.State.Filling && !game.charContainer!.IsAnyCharMoving, 1200))
            throw new InvalidOperationException("the train never stopped for the child");
        _host.RunSeconds(2f);
        _render = new RenderList();
        _render.Build(_host.Runtime);

        // A finger holds a character and wobbles it near a free seat and away again.
        var c = game.charContainer!.InPlay.First();
        var seat = game.train!.carts[0].Slots.First(s => !s.IsFilled).SeatWorld;
        // The finger takes hold 0.9 above the character's position, and the targets below keep
        // that offset.
        var grab = c.Position + new Vector2(0, 0.9f);
        // Adding seat minus position moves the grip so that the character itself lands on the
        // seat. With the character at (1, -3) and the seat at (4, 1), the grip goes from (1, -2.1)
        // to (4, 1.9).
        _near = _host.ScreenPoint(new Vector3(grab + seat - c.Position, 0));
        _nearToo = _host.ScreenPoint(new Vector3(grab + seat - c.Position + new Vector2(0.4f, 0.2f), 0));
        // Measured from where the character was picked up, not from the seat.
        _far = _host.ScreenPoint(new Vector3(grab + new Vector2(0, 3f), 0));
        // Later moves must use the same pointer number, 1, to carry this character.
        _host.PointerDown(_host.ScreenPoint(new Vector3(grab, 0)), 1);
        _host.Step();
        _host.PointerMove(_near, 1);
        _host.Step();
        if (!c.IsFocus) throw new InvalidOperationException("the character was not picked up");
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_dir, true);

    [Benchmark(Baseline = true, Description = "number train frame, a character held over a free seat")]
    public void DragFrame()
    {
        // Alternating the target gives the pointer a real move on each call after the first.
        _flip = !_flip;
        _host.PointerMove(_flip ? _near : _nearToo, 1);
        _host.Step(1f / 60f);
    }

    [Benchmark(Description = "number train frame, the held character in and out of a seat's reach each frame")]
    public void CrossingFrame()
    {
        _flip = !_flip;
        _host.PointerMove(_flip ? _near : _far, 1);
        _host.Step(1f / 60f);
    }

    [Benchmark(Description = "collect what to draw, number train in play")]
    public int Collect()
    {
        _render.Build(_host.Runtime);
        return _render.Items.Count;
    }
}
