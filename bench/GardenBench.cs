using System.Numerics;
using BenchmarkDotNet.Attributes;
using Numbo.Game.Playground;
using Numbo.Game.Playground.Garden;
using Numbo.Game.Playground.Objects;
using Numbo.Game.State.Models;
using Numbo.Platform.Headless;

namespace Numbo.Bench;

/// <summary>
/// The garden's busiest frame: 40 characters out on the lawn and 200 fruit about, every bed growing (its badge
/// following the clock each growth tick), the ice-cream maker full and calling for a tap, and one finger carrying a
/// seed packet back and forth over the beds (every bed in reach asked each frame); and the purchase of a speed-up
/// (ripen, pick, save the coins with both records).
/// </summary>
[MemoryDiagnoser]
public class GardenBench
{
    const int Objects = 200;
    const int Characters = 40;

    PlaygroundStage _stage = null!;
    HeadlessHost _host = null!;
    PlaygroundController _game = null!;
    GardenBeds _beds = null!;
    Vector2 _a, _b;
    bool _flip;

    [GlobalSetup]
    public void Setup()
    {
        _stage = PlaygroundStage.Open(Characters, Objects, "plum", store =>
        {
            store.PlayableSaveModel.objs.Add(new PlayObjectSaveModel
            {
                id = "IceCreamMaker",
                kv = [new PlayKeyValueModel { k = "lSlotFr", v = "Fruit0" }, new PlayKeyValueModel { k = "rSlotFr", v = "Fruit1" }],
            });
            // Plums take 32 minutes: the beds go on growing through the whole run.
            foreach (var id in new[] { "Soil1", "Soil2", "Soil3" }) store.GetPlantProgress(id).plantId = "plum";
        });
        _host = _stage.Host;
        _game = _stage.Game;
        _beds = _host.Get("Play/World/Garden/Soils").Get<GardenBeds>()!;
        var k = 0;
        foreach (var ch in _stage.TakeEveryoneOffTheTray()) ch.Transform.LocalPosition = PlaygroundStage.LawnSpot(k++);
        _host.Run(30);
        var seed = _host.Get("Play/World/Garden/Seeds/apple").Get<SeedPacket>()!;
        var grip = seed.DragBounds.Center;
        var bed = _beds.Soils[1].Pos;
        _a = _host.ScreenPoint(new Vector3(grip, 0));
        _b = _host.ScreenPoint(new Vector3(bed.X, bed.Y - 1f, 0));
        _host.PointerDown(_a);
        _host.Step();
        for (var i = 0; i < 60; i++) CarrySeedFrame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.PointerUp(_a);
        _host.Step();
        _stage.Dispose();
    }

    [Benchmark]
    public void CarrySeedFrame()
    {
        _flip = !_flip;
        _host.PointerMove(_flip ? _b : _a);
        _host.Step();
    }

    /// <summary>
    /// A second of the three growing beds, their badges' text laid out each frame as the window does before drawing
    /// it: each badge's time changes once in it.
    /// </summary>
    [Benchmark]
    public void BadgeSecond()
    {
        for (var i = 0; i < 60; i++)
        {
            _host.Step();
            // By index: an enumerator of the list would be the only thing made here.
            for (var k = 0; k < _beds.Soils.Count; k++)
                if (_beds.Soils[k].timer is { IsShowing: true, txtTime: { } time }) time.Layout(_host.Runtime.TextMeasurer);
        }
    }

    /// <summary>
    /// A speed-up bought: the plant ripens and its fruit is picked, then one save; the fruit is put away and the bed
    /// planted again for the next, and the frame runs.
    /// </summary>
    [Benchmark]
    public void BuySpeedUp()
    {
        var soil = _beds.Soils[0];
        _beds.HandleSpeedUp(soil);
        if (_game.Objects.OfType<GardenFruit>().LastOrDefault() is { } picked) _game.ReleaseObject(picked);
        soil.PourSeed("plum");
        _host.Step();
    }
}
