using Numbo.Framework.Core.Engine;
using Numbo.Game.Minigames.Compare;
using Numbo.Game.State;
using Numbo.Game.State.Progress;
using Numbo.Game.Tests.Compare;
using Numbo.Game.Tests.Menu;
using Numbo.Game.UI.Dialogue;
using Numbo.Game.UI.Grownups;
using Numbo.Game.UI.Menu;
using Numbo.Game.UI.Voice;
using Numbo.Platform.Headless;
using Numbo.Tests.Shared;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Grownups;

/// <summary>The daily play-time limit on the headless host, its clock held by hand.</summary>
public sealed class PlayLimitTests : IDisposable
{
    const string Goodbye = "Engine/PlayLimit/" + GoodbyeScreenTemplate.Name;

    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    static PlayLimit Limit => GameEngine.Instance!.GetSystem<PlayLimit>(true)!;
    static ProgressSystem Progress => GameEngine.Instance!.GetSystem<ProgressSystem>(true)!;

    /// <summary>A child with the tour done, a limit of 15 minutes and 14 minutes 50 seconds played today, the 1st of June.</summary>
    void AlmostUsedUp()
    {
        MenuGame.WithTourDone(_dir.Path);
        File.WriteAllText(Path.Combine(_dir.Path, "learning.json"),
            """{"version":1,"dailyLimit":15,"playTime":{"day":"2026-06-01","seconds":890},"games":[]}""");
    }

    static string GoodbyeClip(string lang) =>
        VoiceClipNames.ClipPath(lang, VoiceClipNames.ChunkKey(DialogueConfig.Load("dialogue/goodbye").GetModelByLanguage(lang)!.chunks[0]));

    static bool ShowsGoodbye(HeadlessHost host) => host.IsVisible(Goodbye + "/Card/Title");

    [Fact]
    public void Reached_mid_game_the_game_ends_with_its_prize_then_the_owl_says_goodbye_and_it_stays_through_a_restart_until_the_next_day()
    {
        AlmostUsedUp();
        var play = CompareGame.Start(_dir.Path);
        var coins = play.CoinsOnDisk;
        play.Answer(true);
        play.Answer(true);
        // Ten seconds in, the time is up: the game goes on to its end all the same.
        Assert.True(play.RunUntil(() => Progress.Learning.IsLimitReached, 900));
        Assert.False(play.Game.IsGameOver.Value);
        Assert.False(ShowsGoodbye(play.Host));
        while (!play.Game.IsGameOver.Value) play.Answer(true);
        play.WaitForWheel();
        play.TapWheelButton();
        var spin = play.Ending.LuckySpin!;
        Assert.True(play.RunUntil(() => spin.Spins == 1, 900));
        var prize = spin.Items[spin.TargetIdx].Model.value;
        Assert.Equal(coins + prize, play.CoinsOnDisk);
        Assert.False(ShowsGoodbye(play.Host));
        play.WaitForWheel();
        play.TapWheelButton();

        // Home to the menu, and there the goodbye, said aloud, over everything.
        Assert.True(play.RunUntil(() => ShowsGoodbye(play.Host), 600));
        Assert.Equal(Constants.SceneMenu, play.Host.Scene);
        Assert.Equal("See you tomorrow!", play.Host.Text(Goodbye + "/Card/Title"));
        Assert.Contains("See you tomorrow", play.Host.Text(Goodbye + "/Card/Words"));
        Assert.True(play.RunUntil(() => play.Host.Audio.History.Any(h => h.Path == GoodbyeClip("en")), 60));
        // A child's taps reach nothing behind it.
        foreach (var place in new[] { MenuScene.Stage, MenuScene.House, MenuScene.Playground })
            play.Host.Tap($"{MenuScene.PlacesRoot}/{place}/Drawing");
        play.Host.Tap("Engine/SettingsSystem/SettingsButton/Gear");
        play.Host.RunSeconds(2f);
        Assert.False(play.Host.Get("Engine/SettingsSystem/SettingsPanel").ActiveSelf);
        Assert.Equal(Constants.SceneMenu, play.Host.Scene);
        Assert.True(ShowsGoodbye(play.Host));
        var minutes = Progress.Learning.PlayedToday;
        Assert.InRange(minutes, 900, 1200);
        play.Host.Runtime.Quit();

        // Started again: the goodbye again, the minutes kept, even with the clock put back an hour.
        var again = new MenuGame(_dir.Path, beforeStart: h => h.Clock.Set(new DateTime(2026, 6, 1, 8, 0, 0, DateTimeKind.Local)));
        Assert.True(again.Host.RunUntil(() => ShowsGoodbye(again.Host), 600));
        Assert.True(Progress.Learning.PlayedToday >= minutes);
        again.Host.Resize(900, 900);
        again.Host.RunSeconds(1f);
        Assert.True(ShowsGoodbye(again.Host));

        // Put back past midnight, it is still today's play; the next morning the game is open again.
        again.Host.Clock.Set(new DateTime(2026, 5, 31, 23, 30, 0, DateTimeKind.Local));
        again.Host.RunSeconds(1f);
        Assert.True(ShowsGoodbye(again.Host));
        again.Host.Clock.Set(new DateTime(2026, 6, 2, 8, 0, 0, DateTimeKind.Local));
        again.Host.Step();
        Assert.False(ShowsGoodbye(again.Host));
        Assert.InRange(Progress.Learning.PlayedToday, 0, 1);
        again.TapPlace(MenuScene.Stage);
        again.RunUntilIn(Constants.SceneSelectCharacter);
    }

    [Fact]
    public void A_grown_up_who_holds_and_answers_on_the_goodbye_lets_the_child_play_on_today_only()
    {
        AlmostUsedUp();
        var game = new MenuGame(_dir.Path);
        game.RunUntilIn(Constants.SceneMenu);
        Assert.True(game.Host.RunUntil(() => ShowsGoodbye(game.Host), 900));
        // The hold alone is not enough.
        GrownUps.Hold(game.Host, Goodbye + "/Gate");
        Assert.True(ShowsGoodbye(game.Host));
        GrownUps.Answer(game.Host);
        game.Host.Step();
        Assert.False(ShowsGoodbye(game.Host));
        game.Host.RunSeconds(3f);
        Assert.False(ShowsGoodbye(game.Host));
        game.Host.Runtime.Quit();

        var tomorrow = new MenuGame(_dir.Path, beforeStart: h => h.Clock.Set(new DateTime(2026, 6, 2, 9, 0, 0, DateTimeKind.Local)));
        tomorrow.RunUntilIn(Constants.SceneMenu);
        Assert.False(ShowsGoodbye(tomorrow.Host));
        Assert.False(Progress.Learning.IsLimitReached);
    }
}
