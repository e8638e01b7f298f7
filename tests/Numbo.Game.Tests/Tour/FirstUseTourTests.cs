using System.Numerics;
using Numbo.Framework.Core.Utils;
using Numbo.Game.Characters.Builder;
using Numbo.Game.Characters.Select;
using Numbo.Game.Minigames.Blocks;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.State;
using Numbo.Game.State.Models;
using Numbo.Game.State.Progress;
using Numbo.Game.State.Serialization;
using Numbo.Game.State.Settings;
using Numbo.Game.Tests.Menu;
using Numbo.Game.Tests.Playground;
using Numbo.Game.UI.Dialogue;
using Numbo.Game.UI.Menu;
using Numbo.Game.UI.Wheel;
using Numbo.Platform.Headless;
using Assert = Xunit.Assert;
using Phase = Numbo.Game.Minigames.Blocks.BlocksGameController.State;

namespace Numbo.Game.Tests.Tour;

/// <summary>
/// The whole first use from a fresh save folder, on the headless host with every real scene, by taps and drags
/// only: the intro, the menu, the blocks tutorial and its prize, the select screen's tutorial and a first friend,
/// the playground's tutor up to a friend on the horse, and the menu with every place open. The three save files
/// are read at every stop.
/// </summary>
public sealed class FirstUseTourTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    sealed record Files(TutorProgressModel Tutor, ProgressSystem.ProgressModel Progress, SettingsSystem.SaveModel Settings, int Coins);

    Files Read()
    {
        var serializer = SaveSerializer.Create(NullSaveLog.Instance);
        T Load<T>(string name) where T : class =>
            serializer.TryLoad<T>(Path.Combine(_dir.Path, name)).Value ?? throw new Xunit.Sdk.XunitException($"{name} is missing or unreadable");
        var progress = Load<ProgressSystem.ProgressModel>("zn.json");
        return new Files(Load<TutorProgressModel>("tutor.json"), progress, Load<SettingsSystem.SaveModel>("settings.json"), State.StoreFactory.Cipher().DecryptInt(progress.c));
    }

    [Fact]
    public void A_child_taps_and_drags_through_the_whole_tour_and_finds_every_place_open()
    {
        var game = new MenuGame(_dir.Path, withTourScenes: false);
        var host = game.Host;

        // Menu, first step: nothing done yet, the coins as a new game starts.
        game.RunUntilIn(Constants.SceneMenu);
        var files = Read();
        Assert.Equal(Constants.InitCoins, files.Coins);
        Assert.Equal((0, false, false, false, false), Tour(files.Tutor));
        Assert.Empty(files.Progress.ch);
        Assert.Equal("en", files.Settings.lang);
        Assert.False(host.Get("Hud/Coins").ActiveInHierarchy);
        game.RunTutorToPointing();
        game.TapPlace(MenuScene.House);
        game.RunUntilIn(BlocksGameInfo.Id, 2400);

        // The blocks tutorial: the tutor's two trades, then the wheel; the prize is saved with the tour's next step.
        var blocks = host.Get("Game").Get<BlocksGameController>()!;
        Assert.True(blocks.IsOnTutor);
        for (var round = 0; round < 2; round++)
        {
            Assert.True(host.RunUntil(() => blocks.Phase == Phase.Playing && !blocks.Blocks.Any(b => b.IsMoving), 3600));
            TapWorld(host, blocks.GetContainerAt(0)!.GetBlockAt(1)!.Transform.Position);
            TapWorld(host, blocks.GetContainerAt(1)!.GetBlockAt(0)!.Transform.Position);
            if (round == 0) Assert.True(host.RunUntil(() => blocks.Phase == Phase.Submerging, 3600));
        }
        Assert.True(host.RunUntil(() => blocks.IsGameOver.Value, 3600));
        var spin = () => blocks.ending!.LuckySpin!;
        Assert.True(host.RunUntil(() => spin() is { btn.CanTap: true, IsMoving: false }, 3600));
        TapWheel(host, spin());
        Assert.True(host.RunUntil(() => spin().Spins == 1 && spin() is { btn.CanTap: true, IsMoving: false }, 3600));
        files = Read();
        var prize = files.Coins - Constants.InitCoins;
        Assert.True(prize > 0, $"no prize: {files.Coins} coins");
        Assert.Equal((1, false, true, false, false), Tour(files.Tutor));
        TapWheel(host, spin());
        game.RunUntilIn(Constants.SceneMenu, 2400);

        // Menu, second step: the stage.
        Assert.Equal(1, game.Tutor.Step);
        game.RunTutorToPointing();
        game.TapPlace(MenuScene.Stage);
        game.RunUntilIn(Constants.SceneSelectCharacter);

        // The select screen's tutor, then a first friend bought and built.
        var select = host.Get("Select").Get<SelectScreenController>()!;
        var selectTutor = select.tutorial!;
        Assert.False(host.IsVisible("Canvas/Home"));
        ReadBubble(host, selectTutor.Dialogue!, () => selectTutor.IsComplete);
        host.Tap("Row/Placeholder/Placeholder/Add");
        game.RunUntilIn(BuilderScene.Id);
        files = Read();
        Assert.Single(files.Progress.ch);
        Assert.Equal(Constants.InitCoins + prize - SelectScreenScene.AddCharacterFee, files.Coins);
        Assert.Equal((2, false, true, true, false), Tour(files.Tutor));
        host.Tap("Canvas/Back");
        game.RunUntilIn(Constants.SceneSelectCharacter);
        host.Tap("Canvas/Home");
        game.RunUntilIn(Constants.SceneMenu);

        // Menu, third step: only the playground opens, and the tour is over from here on.
        Assert.Equal(2, game.Tutor.Step);
        game.RunTutorToPointing();
        Assert.Equal([Constants.ScenePlayground], game.Tutor.EnabledSceneIds);
        game.TapPlace(MenuScene.Playground);
        game.RunUntilIn(Constants.ScenePlayground);

        // The playground's tutor: the horse bought (one save with the flag), the tray opened, the friend on the horse.
        var tutor = new PlaygroundTutor(PlaygroundGame.Attach(host));
        tutor.WaitShown();
        Assert.False(tutor.HomeShown);
        tutor.ReadToHorse();
        var bought = host.Audio.History.Count;
        tutor.TapPrice();
        host.RunSeconds(0.5f);
        // The purchase is heard once: every coin counter of the scenes visited before is gone with its scene.
        Assert.Single(host.Audio.History.Skip(bought), p => p.Path == "audio/sfx/coins");
        files = Read();
        var afterHorse = Constants.InitCoins + prize - SelectScreenScene.AddCharacterFee - 30;
        Assert.Equal(afterHorse, files.Coins);
        Assert.Contains(Constants.PlayObjRockingToy, files.Progress.unlPlayObjs);
        Assert.Equal((2, true, true, true, true), Tour(files.Tutor));
        tutor.TapTrayButton();
        tutor.SeatFriend();
        Assert.NotNull(tutor.Horse.Rider);
        tutor.WaitTyped();
        tutor.PressLawn();
        Assert.True(host.RunUntil(() => tutor.HomeShown, 120));
        host.Tap("Canvas/Home");
        game.RunUntilIn(Constants.SceneMenu);

        // The menu after the tour: no tutor, the coins shown, every place opens.
        files = Read();
        Assert.Equal(afterHorse, files.Coins);
        Assert.Equal((2, true, true, true, true), Tour(files.Tutor));
        Assert.Equal("en", files.Settings.lang);
        Assert.True(game.Tutor.IsComplete);
        Assert.Null(game.Tutor.Dialogue);
        Assert.True(host.Get("Hud/Coins").ActiveInHierarchy);
        Assert.Equal(afterHorse, host.Get("Hud/Coins").Get<CoinCounter>()!.Shown);
        foreach (var place in MenuScene.Places) Assert.True(game.Tutor.CanChangeScene(place.SceneId), place.Name);
        // A game the tour never pointed at opens too.
        var other = MenuScene.Places.First(p => p.Name != MenuScene.House && host.Runtime.Scenes.IsRegistered(p.SceneId) && p.SceneId.StartsWith("Game", StringComparison.Ordinal));
        game.TapPlace(other.Name);
        game.RunUntilIn(other.SceneId, 2400);
        AssertNoListenerLeftBehind();
    }

    /// <summary>Every handler on the engine and its systems (which outlive the scenes) belongs to something still there.</summary>
    static void AssertNoListenerLeftBehind()
    {
        var engine = Numbo.Framework.Core.Engine.GameEngine.Instance!;
        const System.Reflection.BindingFlags Fields = System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public;
        foreach (var owner in engine.Systems.Cast<object>().Append(engine))
            foreach (var field in owner.GetType().GetFields(Fields).Where(f => typeof(Delegate).IsAssignableFrom(f.FieldType)))
                foreach (var handler in (field.GetValue(owner) as Delegate)?.GetInvocationList() ?? [])
                    if (handler.Target is Numbo.Platform.Core.Component { SceneObject.IsDestroyed: true } gone)
                        Assert.Fail($"{owner.GetType().Name}.{field.Name} still calls {gone} of a scene that has ended");
    }

    static (int Step, bool MenuDone, bool Blocks, bool Select, bool Playground) Tour(TutorProgressModel t) =>
        (t.menu.curIdx, t.menu.isComplete, t.gameBlocks.isComplete, t.selectChar.isComplete, t.playground.isComplete);

    static void TapWorld(HeadlessHost host, Vector3 world) => host.Tap(host.ScreenPoint(world));

    static void TapWheel(HeadlessHost host, PrizeWheel spin) =>
        TapWorld(host, new Vector3(spin.btn!.tapRenderers[0].WorldBounds.Center, 0));

    /// <summary>Taps the bubble (the chunk shows at once) and, while there is one, the next button, until <paramref name="done"/>.</summary>
    static void ReadBubble(HeadlessHost host, TutorDialogue dialogue, Func<bool> done)
    {
        for (var guard = 0; guard < 12 && !done(); guard++)
        {
            Assert.True(host.RunUntil(() => dialogue.SceneObject.ActiveInHierarchy && !dialogue.IsMoving && dialogue.Controller.CurTextIdx >= 0, 180));
            host.Tap(dialogue.SceneObject.Path + "/Bubble");
            if (done()) break;
            // The next button comes once the owl has said the chunk.
            host.RunUntil(() => done() || dialogue.btnNext is { ActiveInHierarchy: true } || dialogue.Controller.IsLastChunk, 900);
            if (dialogue.btnNext is { ActiveInHierarchy: true } next) host.Tap(next.Path);
        }
        Assert.True(done());
    }
}
