using System.Numerics;
using BenchmarkDotNet.Attributes;
using Numbo.Game.Playground;
using Numbo.Game.Playground.Model;
using Numbo.Game.Playground.Objects;
using Numbo.Platform.Headless;

namespace Numbo.Bench;

/// <summary>
/// The playground's busiest frame: every character out on the lawn, 200 fruit about, and one finger carrying a fruit
/// back and forth among the characters (every hand and mouth in reach asked each frame); and writing the layout of
/// those 200 objects.
/// </summary>
[MemoryDiagnoser]
public class PlaygroundBench
{
    const int Objects = 200;

    PlaygroundStage _stage = null!;
    HeadlessHost _host = null!;
    PlaygroundController _game = null!;
    Vector2 _a, _b;
    bool _flip;

    [Params(10, 40)]
    public int Characters;

    [GlobalSetup]
    public void Setup()
    {
        _stage = PlaygroundStage.Open(Characters, Objects, "apple");
        _host = _stage.Host;
        _game = _stage.Game;
        var k = 0;
        foreach (var ch in _stage.TakeEveryoneOffTheTray()) ch.Transform.LocalPosition = PlaygroundStage.LawnSpot(k++);
        _host.Run(30);
        var fruit = (GardenFruit)_game.GetActiveObject("Fruit0")!;
        var grip = fruit.GetAbility<ICanDrag>()!.DragBounds.Center;
        _a = _host.ScreenPoint(new Vector3(grip, 0));
        _b = _host.ScreenPoint(new Vector3(grip.X + 3f, grip.Y + 1f, 0));
        _host.PointerDown(_a);
        _host.Step();
        for (var i = 0; i < 60; i++) CarryFrame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.PointerUp(_a);
        _host.Step();
        _stage.Dispose();
    }

    [Benchmark]
    public void CarryFrame()
    {
        _flip = !_flip;
        _host.PointerMove(_flip ? _b : _a);
        _host.Step();
    }

    [Benchmark]
    public void SaveLayout() => _game.SaveAll();
}
