using System.Numerics;
using BenchmarkDotNet.Attributes;
using Numbo.Game.Playground.Characters;
using Numbo.Game.Playground.Rides;
using Numbo.Game.State;
using Numbo.Platform.Headless;

namespace Numbo.Bench;

/// <summary>
/// The playground with every ride bought and in motion: a rider rocking on the horse, four in the turning ferris
/// wheel, four bouncing on the trampoline, one loaded in the cannon, the other characters on the lawn and 200 fruit
/// about. One frame of it, with no finger down.
/// </summary>
[MemoryDiagnoser]
public class RidesBench
{
    const int Objects = 200;

    PlaygroundStage _stage = null!;
    HeadlessHost _host = null!;

    [Params(40)]
    public int Characters;

    [GlobalSetup]
    public void Setup()
    {
        // Every ride bought (the stage gives coins enough for all of them).
        _stage = PlaygroundStage.Open(Characters, Objects, "apple", store =>
        {
            foreach (var id in new[] { Constants.PlayObjRockingToy, Constants.PlayObjTrampoline, Constants.PlayObjFerris, Constants.PlayObjCannon })
                store.TryUnlockPlayObj(id);
        });
        _host = _stage.Host;
        var game = _stage.Game;
        var chars = _stage.TakeEveryoneOffTheTray();
        var toy = game.Objects.OfType<RockingHorse>().Single();
        var ferris = game.Objects.OfType<FerrisWheel>().Single();
        var trampoline = game.Objects.OfType<Trampoline>().Single();
        var cannon = game.Objects.OfType<Cannon>().Single();
        var k = 0;
        Place(chars[k++], toy.seat!.Position);
        toy.HandleDragEnd(chars[k - 1]);
        foreach (var slot in ferris.slots) slot.AddSeater(chars[k++].GetComponentOf<SeatRider>()!);
        for (var i = 0; i < 4; i++)
        {
            Place(chars[k], new Vector3(trampoline.BouncePos, 0));
            trampoline.HandleDragEnd(chars[k++]);
        }
        Place(chars[k], cannon.slot!.Position);
        cannon.HandleDragEnd(chars[k++]);
        for (var i = k; i < chars.Count; i++)
            chars[i].Transform.LocalPosition = PlaygroundStage.LawnSpot(i);
        _host.Run(120);
    }

    static void Place(PlaygroundCharacter ch, Vector3 world) => ch.Transform.Position = world;

    [GlobalCleanup]
    public void Cleanup()
    {
        _stage.Dispose();
    }

    [Benchmark]
    public void RidesFrame() => _host.Step();
}
