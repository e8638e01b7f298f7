using System.Numerics;
using Numbo.Framework.Core.Engine;
using Numbo.Game.Minigames;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.State;
using Numbo.Game.State.Models;
using Numbo.Game.State.Progress;
using Numbo.Game.Tests.StarTap;
using Numbo.Game.Tests.State;
using Numbo.Game.UI.Menu;
using Numbo.Platform.Headless;
using Numbo.Platform.Input;
using Numbo.Platform.Rendering;
using Numbo.Tests.Shared;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Minigames;

/// <summary>
/// The flow every game shares, played through a game made only for these tests and added to the app by one line
/// of its list: it opens from its own menu place, plays its rounds, ends on the wheel or the star screen, and
/// goes home counting a play exactly where one counts.
/// </summary>
public sealed class RoundFlowTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    sealed class Run
    {
        public Run(string dataDir, GameInfo game)
        {
            // The tour is over: every place of the menu is open.
            var store = StoreFactory.Progress(dataDir);
            store.TutorProgress.gameBlocks.isComplete = true;
            store.TutorProgress.menu.isComplete = true;
            store.TutorProgress.menu.curIdx = TutorMenuModel.LastStep;
            store.SaveProgress();

            Host = new HeadlessHost(dataDir);
            NumboGame.Register(Host.Runtime.Scenes, new LaunchOptions { Games = [.. GameList.All, game] });
            Host.Runtime.Scenes.LoadScene(NumboGame.FirstSceneId);
            if (!Host.RunUntil(() => Host.Scene == Constants.SceneMenu, 1200)) throw new InvalidOperationException("the menu never opened");
            Host.RunSeconds(1.5f);
            Host.Tap($"{MenuScene.PlacesRoot}/{game.Place.Name}/Drawing");
            if (!Host.RunUntil(() => Host.Scene == game.Id && Host.Find("Game") is not null, 600)) throw new InvalidOperationException("the game never opened");
            Host.RunSeconds(1f);
        }

        public HeadlessHost Host { get; }
        public StarTapGame Game => Host.Get("Game").Get<StarTapGame>()!;
        public ProgressSystem System => GameEngine.Instance!.GetSystem<ProgressSystem>(true)!;
        public GameEndingController Ending => Game.ending!;

        public void TapStar() => Host.Tap(Host.ScreenPoint(Vector3.Zero));

        public void TapBesideStar() => Game.Answer(false);

        /// <summary>Plays every round, missing the first <paramref name="missed"/> of them once before the right tap.</summary>
        public void PlayOut(int missed)
        {
            for (var round = 0; round < Game.MaxRound; round++)
            {
                if (round < missed) TapBesideStar();
                TapStar();
                Host.Step();
            }
        }
    }

    [Fact]
    public void Three_right_rounds_mark_the_row_open_the_wheel_pay_the_prize_once_and_go_home_with_one_play()
    {
        var run = new Run(_dir.Path, StarTapGame.Info);
        Assert.Equal(3, run.Game.MaxRound);
        Assert.Equal(0, run.Game.CurRound);

        run.PlayOut(missed: 0);

        Assert.True(run.Game.IsGameOver.Value);
        Assert.Equal(3, run.Game.hudProgress!.CorrectRound);
        Assert.Equal(1, run.Host.Audio.History.Count(p => p.Path == "audio/sfx/win"));
        Assert.True(run.Host.RunUntil(() => run.Ending.LuckySpin is { btn.CanTap: true, IsMoving: false }, 600));
        // While the wheel waits its home button is away (Esc closes the wheel as its back button does: KeyboardRoundTests).
        run.Host.RunSeconds(0.5f);
        Assert.False(run.Game.btnHome!.Interactable);
        Assert.Equal(StarTapGame.Id, run.Host.Scene);

        var spin = run.Ending.LuckySpin!;
        run.Host.Tap(run.Host.ScreenPoint(new Vector3(spin.btn!.tapRenderers[0].WorldBounds.Center, 0)));
        var coinsFrom = new List<Vector2>();
        Assert.True(run.Host.RunUntil(() =>
        {
            if (run.Host.Find("CoinFx") is { } fx && coinsFrom.Count == 0) coinsFrom.Add(new Vector2(fx.Transform.Position.X, fx.Transform.Position.Y));
            return spin.Spins == 1;
        }, 1200));
        var won = spin.Items[spin.TargetIdx];
        var prize = won.Model.value;
        // The coins fly from the prize the wheel stopped on, not from its hub.
        Assert.Single(coinsFrom);
        Assert.True(Vector2.Distance(coinsFrom[0], won.PrizePosition) < 0.5f, $"coins from {coinsFrom[0]}, prize at {won.PrizePosition}");
        Assert.True(Vector2.Distance(coinsFrom[0], new Vector2(spin.Transform.Position.X, spin.Transform.Position.Y)) > 2f);
        Assert.Equal(Constants.InitCoins + prize, StoreFactory.Progress(_dir.Path).Coins);

        Assert.True(run.Host.RunUntil(() => spin is { btn.CanTap: true, IsMoving: false }, 600));
        run.Host.Tap(run.Host.ScreenPoint(new Vector3(spin.btn!.tapRenderers[0].WorldBounds.Center, 0)));
        Assert.True(run.Host.RunUntil(() => run.Host.Scene == Constants.SceneMenu, 600));
        Assert.Equal(1, run.System.PlayCounter);
        Assert.Equal(Constants.InitCoins + prize, StoreFactory.Progress(_dir.Path).Coins);
    }

    [Fact]
    public void A_round_missed_once_ends_on_the_star_screen_whose_back_button_counts_no_play()
    {
        var run = new Run(_dir.Path, StarTapGame.Info);

        run.PlayOut(missed: 1);

        Assert.Equal(2, run.Game.hudProgress!.CorrectRound);
        Assert.True(run.Host.RunUntil(() => run.Ending.Ending is not null, 120));
        Assert.Null(run.Ending.LuckySpin);
        var cameIn = run.Ending.Ending!.stars.ToDictionary(s => s, s => s.filledSprite!.WorldBounds.Width);
        var back = run.Ending.Ending!.btnBack!;
        Assert.True(run.Host.RunUntil(() => back.Alpha >= 1f, 300));
        // Each star has dropped into its place and swelled once, and is drawn as large as it came in.
        run.Host.Run(30);
        Assert.All(run.Ending.Ending.stars, star =>
        {
            Assert.True(star.HasLanded);
            Assert.Equal(cameIn[star], star.filledSprite!.WorldBounds.Width, 3);
        });
        run.Host.Tap(run.Host.ScreenPoint(new Vector3(back.Get<SpriteView>()!.WorldBounds.Center, 0)));
        Assert.True(run.Host.RunUntil(() => run.Host.Scene == Constants.SceneMenu, 600));
        Assert.Equal(0, run.System.PlayCounter);
        Assert.Equal(Constants.InitCoins, StoreFactory.Progress(_dir.Path).Coins);
    }

    [Theory]
    [InlineData(3, "Let's try again!")]
    [InlineData(2, "Let's try again!")]
    [InlineData(1, "Well done!")]
    public void The_star_screen_s_words_follow_the_score_and_every_star_still_drops_in(int missed, string words)
    {
        var run = new Run(_dir.Path, StarTapGame.Info);

        run.PlayOut(missed);

        Assert.True(run.Host.RunUntil(() => run.Ending.Ending is not null, 120));
        var screen = run.Ending.Ending!;
        Assert.Equal(words, screen.txtTitle!.PlainText);
        Assert.True(run.Host.RunUntil(() => screen.stars.All(s => s.HasLanded), 300));
        Assert.Equal(3, screen.stars.Count(s => s.filledSprite!.SceneObject.ActiveInHierarchy));
    }

    [Theory]
    [InlineData("Replay", "Back")]
    [InlineData("Back", "Replay")]
    public void The_star_screen_takes_the_first_tap_and_ignores_the_other_button_while_the_music_fades(string first, string second)
    {
        var run = new Run(_dir.Path, StarTapGame.Info);
        run.PlayOut(missed: 1);
        Assert.True(run.Host.RunUntil(() => run.Ending.Ending is { btnReplay.Alpha: >= 1f }, 300));
        var screen = run.Ending.Ending!;
        Vector2 At(string name) => run.Host.ScreenPoint(new Vector3((name == "Back" ? screen.btnBack! : screen.btnReplay!).Get<SpriteView>()!.WorldBounds.Center, 0));
        var secondAt = At(second);

        run.Host.Tap(At(first));
        run.Host.RunSeconds(0.15f);
        run.Host.Tap(secondAt);

        // The scene that opens stays: no second change follows it.
        var game = run.Game;
        Assert.True(run.Host.RunUntil(() => run.Host.Scene != StarTapGame.Id || run.Host.Find("Game")?.Get<StarTapGame>() != game, 600));
        run.Host.RunSeconds(2f);
        Assert.Equal(first == "Back" ? Constants.SceneMenu : StarTapGame.Id, run.Host.Scene);
    }

    [Theory]
    [InlineData(true, false, 1)]    // home in the middle of a game counts a play
    [InlineData(true, true, 1)]     // Esc is the home button
    [InlineData(false, false, 0)]   // a game whose leaving is no finished play
    public void Leaving_mid_game_saves_and_counts_a_play_only_where_the_game_counts_one(bool counts, bool byEsc, int plays)
    {
        var run = new Run(_dir.Path, counts ? StarTapGame.Info : StarTapGame.UncountedInfo);
        run.TapStar();
        run.Host.Step();
        Assert.Equal(1, run.Game.CurRound);

        if (byEsc) run.Host.PressKey(Key.Back);
        else
        {
            run.Host.Tap("Canvas/Home");
            // A storm of taps on the way out starts no second change.
            for (var i = 0; i < 10; i++) run.Host.Tap("Canvas/Home");
        }

        Assert.True(run.Host.RunUntil(() => run.Host.Scene == Constants.SceneMenu, 600));
        Assert.Equal(plays, run.System.PlayCounter);
    }
}
