using System.Numerics;
using Numbo.Game.Playground.Characters;
using Numbo.Game.Playground.Rides;
using Numbo.Game.State;
using Numbo.Game.Tests.State;
using Numbo.Platform.Core;

namespace Numbo.Game.Tests.Playground;

/// <summary>
/// The playground's rides on the headless host: an earlier run left characters, coins and bought rides; the child
/// scrolls to a ride and carries characters onto it with a finger, frame by frame.
/// </summary>
public static class RidesPlay
{
    public static readonly string[] AllRides = [Constants.PlayObjRockingToy, Constants.PlayObjTrampoline, Constants.PlayObjFerris, Constants.PlayObjCannon];

    /// <summary>An earlier run with <paramref name="characters"/> characters, this many coins and these rides already bought.</summary>
    public static void Prepare(string dir, int characters, int coins = Constants.InitCoins, params string[] unlocked)
    {
        PlaygroundGame.Prepare(dir, characters);
        var store = StoreFactory.Progress(dir);
        foreach (var id in unlocked) store.TryUnlockPlayObj(id);     // the test store has no prices
        store.ChangeCoins(coins - store.Coins);
    }

    /// <summary>Every ride bought, and the playground open with the tray up.</summary>
    public static PlaygroundGame StartUnlocked(string dir, int characters, int width = 1280, int height = 720)
    {
        Prepare(dir, characters, Constants.InitCoins, AllRides);
        var play = PlaygroundGame.Start(dir, width, height);
        play.OpenTray();
        return play;
    }

    public static T Ride<T>(this PlaygroundGame play) where T : Ride =>
        play.Game.Objects.OfType<T>().Single();

    /// <summary>Brings a place of the world to the middle of the screen, as a swipe would.</summary>
    public static void LookAt(this PlaygroundGame play, float worldX)
    {
        play.Game.ScrollHandler!.Scroll(-worldX);
        play.Run(1);
    }

    /// <summary>Picks the character up by its body and lets it go with its feet at <paramref name="feet"/> (world).</summary>
    public static void DropAt(this PlaygroundGame play, PlaygroundCharacter ch, Vector2 feet)
    {
        var grip = PlaygroundGame.Grip(ch);
        play.Drag(grip, feet + (grip - ch.Pos));
    }

    /// <summary>Picks the character up where it is now and holds it, without letting go.</summary>
    public static Vector2 Grab(this PlaygroundGame play, PlaygroundCharacter ch)
    {
        var grip = PlaygroundGame.Grip(ch);
        play.Down(grip);
        return grip;
    }

    public static Vector2 World(Transform t) => new(t.Position.X, t.Position.Y);

    public static int SoundsPlayed(this PlaygroundGame play, string id) => play.Host.Audio.History.Count(p => p.Path == "audio/sfx/" + id);
}
