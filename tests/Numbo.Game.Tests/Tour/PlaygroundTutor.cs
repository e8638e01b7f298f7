using System.Numerics;
using Numbo.Framework.Core.Utils;
using Numbo.Game.Playground;
using Numbo.Game.Playground.Rides;
using Numbo.Game.Playground.Tutorial;
using Numbo.Game.State;
using Numbo.Game.State.Models;
using Numbo.Game.State.Serialization;
using Numbo.Game.Tests.Playground;
using Numbo.Game.UI.Dialogue;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Tour;

/// <summary>
/// The playground's first visit on the headless host, with the real scene: the child reads the tutor's first lines
/// with the next button, taps the horse's price, the tray's button, and carries a friend onto the horse.
/// </summary>
public sealed class PlaygroundTutor
{
    public PlaygroundTutor(PlaygroundGame play) => Play = play;

    public PlaygroundGame Play { get; }

    /// <summary>An earlier run that never reached the playground's tutor: friends, coins and rides as given.</summary>
    public static PlaygroundTutor Open(string dir, int characters = 1, int coins = Constants.InitCoins, params string[] unlocked) =>
        OpenIn(dir, 1280, 720, characters, coins, unlocked);

    /// <summary>As <see cref="Open"/>, in a window of that size.</summary>
    public static PlaygroundTutor OpenIn(string dir, int width, int height, int characters = 1, int coins = Constants.InitCoins, params string[] unlocked)
    {
        PlaygroundGame.Prepare(dir, characters, tutorialDone: false);
        var store = State.StoreFactory.Progress(dir);
        foreach (var id in unlocked) store.TryUnlockPlayObj(id);
        store.ChangeCoins(coins - store.Coins);
        return new PlaygroundTutor(PlaygroundGame.Start(dir, width, height));
    }

    public PlaygroundController Game => Play.Game;
    public PlaygroundTutorial Tutorial => Game.tutorial!;
    public TutorDialogue Bubble => Tutorial.Dialogue!;
    public int Chunk => Bubble.Controller.CurTextIdx;
    public string Text => Bubble.txt!.PlainText;
    public RockingHorse Horse => Play.Ride<RockingHorse>();
    public bool HomeShown => Play.Host.IsVisible("Canvas/Home");
    public bool Typing => Bubble.btnSkip!.ActiveInHierarchy;

    /// <summary>The bubble has arrived and shows a chunk.</summary>
    public void WaitShown() =>
        Assert.True(Play.RunUntil(() => Bubble.SceneObject.ActiveInHierarchy && !Bubble.IsMoving && Chunk >= 0, 240), $"the tutor never spoke (chunk {Chunk})");

    public void WaitTyped() => Assert.True(Play.RunUntil(() => !Typing, 600), $"chunk {Chunk} was never typed out");

    /// <summary>The next button, as soon as the tutor offers it.</summary>
    public void TapNext()
    {
        WaitShown();
        Assert.True(Play.RunUntil(() => Bubble.btnNext!.ActiveInHierarchy, 600), $"no next button at chunk {Chunk}");
        Play.Host.Tap(Bubble.btnNext!.Path);
    }

    public void TapBubble() => Play.Host.Tap(Bubble.SceneObject.Path + "/Bubble");

    /// <summary>Reads the hello with the next button, up to the tutor asking for the horse.</summary>
    public void ReadToHorse()
    {
        for (var guard = 0; guard < 4 && Chunk < PlaygroundTutorial.BuyChunk; guard++) TapNext();
        Assert.Equal(PlaygroundTutorial.BuyChunk, Chunk);
    }

    public void TapPrice() => Play.Tap(Horse.locker!.BadgePos);

    public void TapTrayButton()
    {
        Play.Tap(Play.Button.Pos);
        Play.RunUntil(() => !Play.Tray.IsSliding);
    }

    /// <summary>Carries the first friend on the tray onto the horse's saddle.</summary>
    public void SeatFriend()
    {
        var ch = Play.Tray.OnTray[0];
        Play.RunUntil(() => !ch.IsMoving && !Play.Tray.IsSliding);
        Play.DropAt(ch, RidesPlay.World(Horse.seat!));
    }

    /// <summary>The whole walk from the tutor's hello to the friend on the horse and the last line typed out.</summary>
    public void WalkToLastLine()
    {
        ReadToHorse();
        TapPrice();
        TapTrayButton();
        SeatFriend();
        WaitTyped();
    }

    /// <summary>A press on the lawn in the middle of the view, away from the tutor, the tray and the rides' badges.</summary>
    public void PressLawn()
    {
        var view = Game.renderCamera!.WorldView;
        Play.Tap(new Vector2(view.Center.X - view.Width * 0.3f, view.Y + view.Height * 0.45f));
    }

    public TutorProgressModel SavedTutor() =>
        SaveSerializer.Create(NullSaveLog.Instance).TryLoad<TutorProgressModel>(Path.Combine(Play.Folder, "tutor.json")).Value
        ?? throw new InvalidOperationException("no tutor file");

    /// <summary>Whether a screen point of the world lies inside the window.</summary>
    public bool OnScreen(Vector2 world)
    {
        var p = Play.Screen(world);
        return p.X > 0 && p.Y > 0 && p.X < Play.Host.Runtime.Screen.Width && p.Y < Play.Host.Runtime.Screen.Height;
    }
}
