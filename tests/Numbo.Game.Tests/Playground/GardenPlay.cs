using System.Numerics;
using Numbo.Game.Playground.Garden;
using Numbo.Game.Playground.IceCream;
using Numbo.Game.Playground.Model;
using Numbo.Game.State.Models;
using Numbo.Game.Tests.State;
using Numbo.Platform.Core;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Playground;

/// <summary>
/// The garden and the ice-cream maker on the real playground: the beds, the seed packets, the maker, what the save
/// file says about them, and a finger carrying things to them frame by frame.
/// </summary>
public sealed class GardenPlay
{
    /// <summary>The platform clock every garden test starts at.</summary>
    public static readonly DateTime Morning = new(2026, 6, 1, 9, 0, 0, DateTimeKind.Local);

    GardenPlay(PlaygroundGame play) => Play = play;

    public PlaygroundGame Play { get; }

    /// <summary>An earlier run with these bed records, this many coins, and these layout records.</summary>
    public static void Prepare(string dir, PlantProgressModel[] beds, int? coins = null, params PlayObjectSaveModel[] records)
    {
        PlaygroundGame.Prepare(dir, 1, records);
        var store = StoreFactory.Progress(dir);
        store.Load();
        foreach (var bed in beds)
        {
            var record = store.GetPlantProgress(bed.id);
            record.plantId = bed.plantId;
            record.stepIdx = bed.stepIdx;
            record.lastDuration = bed.lastDuration;
            record.lastSavedTicks = bed.lastSavedTicks;
            record.isDone = bed.isDone;
        }
        if (coins is { } c) store.ChangeCoins(c - store.Coins);
        store.SaveProgress();
    }

    public static PlantProgressModel Bed(string id, string plant, int step = 0, int seconds = 0, long ticks = 0, bool done = false) =>
        new() { id = id, plantId = plant, stepIdx = step, lastDuration = seconds, lastSavedTicks = ticks, isDone = done };

    public static GardenPlay Start(string dir, DateTime? clock = null, int width = 1280, int height = 720, int? seed = null) =>
        new(PlaygroundGame.Start(dir, width, height, clock ?? Morning, seed));

    /// <summary>The bed's tree is ripe again on the save as it stands, the rest of it untouched.</summary>
    public static void Ripen(string dir, string bedId, string plant)
    {
        var store = StoreFactory.Progress(dir);
        store.Load();
        var record = store.GetPlantProgress(bedId);
        (record.plantId, record.stepIdx, record.lastDuration, record.isDone) = (plant, 2, 1920, true);
        store.SaveProgress();
    }

    public GardenBed Soil(int n) => Play.Host.Get($"Play/World/Soil{n}").Get<GardenBed>()!;
    public SeedPacket Seed(string plant) => Play.Host.Get($"Play/World/Garden/Seeds/{plant}").Get<SeedPacket>()!;
    public IceCreamMaker Maker => Play.Host.Get("Play/World/IceCreamMaker").Get<IceCreamMaker>()!;

    public int Coins => Play.System.Coins;

    /// <summary>What the save file says about a bed.</summary>
    public PlantProgressModel SavedBed(string id) => Play.Saved().plantProgress.Single(p => p.id == id);

    public int SavedCoins()
    {
        Assert.True(StoreFactory.Cipher().TryDecryptInt(Play.Saved().c, out var coins));
        return coins;
    }

    public int Played(string sound) => Play.Host.Audio.History.Count(p => p.Path.EndsWith("/" + sound, StringComparison.Ordinal));

    /// <summary>Scrolls the world so <paramref name="worldX"/> is in the middle of the screen.</summary>
    public void LookAt(float worldX)
    {
        var world = Play.Game.scrollGroup!;
        var p = world.LocalPosition;
        world.LocalPosition = new Vector3(-worldX, p.Y, p.Z);
        Play.Run(1);
    }

    /// <summary>Picks the packet up and carries it until its foot stands at <paramref name="foot"/>, then lets go.</summary>
    public void CarrySeed(string plant, Vector2 foot)
    {
        var seed = Seed(plant);
        var grip = seed.DragBounds.Center;
        var offset = grip - seed.Pos;
        Play.Down(grip);
        Play.MoveTo(grip, foot + offset, steps: 8);
        Play.Up(foot + offset);
    }

    /// <summary>Carries a thing by its middle until its foot stands at <paramref name="foot"/>, then lets go.</summary>
    public void Carry(ICanDrag thing, Vector2 foot)
    {
        var grip = thing.DragBounds.Center;
        var offset = grip - thing.Pos;
        Play.Down(grip);
        Play.MoveTo(grip, foot + offset, steps: 8);
        Play.Up(foot + offset);
    }

    public static Vector2 At(Transform t) => new(t.Position.X, t.Position.Y);

    /// <summary>The middle of the bed's coin button.</summary>
    public static Vector2 SpeedUpButton(GardenBed soil) => soil.timer!.tapRenderers[0].WorldBounds.Center;

    /// <summary>Runs the playground for this many seconds of play, in steps of 0.1 s (five growth ticks a frame).</summary>
    public void RunSeconds(float seconds) => Play.Host.RunSeconds(seconds, 0.1f);
}
