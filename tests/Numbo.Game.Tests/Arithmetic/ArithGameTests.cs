/*
 * Plays whole games through the ArithGame driver: a test boots the app on its own temporary
 * folder, waits for the cards to settle, taps, steps the host until the game has answered, and
 * then reads the game's state, its sounds and the saved progress. The order matters, because cards
 * and characters move between rounds and a tap aimed too early meets a card that is still rising.
 * A right card ends the round and moves CurRound on, a wrong one only leaves the view, and after
 * the last round the wheel takes over.
 */
using Numbo.Framework.Core.Utils;
using Numbo.Game.Minigames.Arithmetic;
using Numbo.Game.State;
using Numbo.Game.State.Models;
using Numbo.Game.Tests.State;
using Numbo.Game.UI.Loader;
using Numbo.Platform.Core;
using Numbo.Platform.Input;
using Numbo.Platform.Rendering;
using Numbo.Tests.Shared;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Arithmetic;

/// <summary>The counting game end to end on the headless host, played by taps.</summary>
public sealed class ArithGameTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees progress saved by
    /// another; Dispose removes the folder afterwards.
    /// </summary>
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void Every_round_right_at_the_first_tap_marks_each_round_spins_the_wheel_and_the_prize_lands_on_disk()
    {
        var play = ArithGame.Start(_dir.Path);
        var game = play.Game;
        // Expected counts are read from the record in force, so the checks below follow the bank's
        // own numbers; only the id is fixed here.
        var q = play.System.RecordInForce<ArithGameQuestions.QuestionModel>(ArithGameInfo.Id)!;
        Assert.Equal("first-sums", q.id);
        Assert.Equal(q.maxRound, game.MaxRound);

        for (var round = 0; round < game.MaxRound; round++)
        {
            play.WaitForCards();
            Assert.Equal(round, game.CurRound);
            // The round's groups each hold their count of characters, every one in a cell of its own.
            var numbers = game.Calculator!.numbers;
            Assert.Equal(q.maxBlock, game.Groups.Count);
            // Compared in order: the first group holds the first number, the second the second, as
            // the sum is read from left to right.
            Assert.Equal(numbers, game.Groups.Select(g => g.Characters.Count()));
            Assert.All(game.Groups, g => Assert.Equal(q.maxBlockCol * q.maxBlockCol, g.Cells.Count));
            foreach (var c in game.Characters)
            {
                Assert.NotNull(c.Cell);
                Assert.Equal(c.Cell!.StandPoint.X, c.Transform.Position.X, 3);
                Assert.Equal(c.Cell.StandPoint.Y, c.Transform.Position.Y, 3);
            }
            // Signs stand between groups, so two groups have one sign and three have two.
            Assert.Equal(numbers.Count - 1, game.Signs.Count);
            // Three distinct cards, one of them the answer, all in dots.
            Assert.Equal(3, play.Cards.Count);
            Assert.Equal(3, play.Cards.Select(c => c.Answer).Distinct().Count());
            Assert.Single(play.Cards, c => c.Answer == numbers.Sum());
            Assert.All(play.Cards, c => Assert.Equal(c.Answer, c.DotsShown));

            var right = play.RightCard;
            play.Tap(right);
            Assert.True(game.IsRoundOver);
            // The mark is counted at the tap itself, before the next round arrives.
            Assert.Equal(round + 1, game.hudProgress!.CorrectRound);
            // The last round has no successor, so the end of the game has to release the wait as
            // well.
            Assert.True(play.RunUntil(() => game.CurRound > round || game.IsGameOver.Value));
        }

        Assert.True(game.IsGameOver.Value);
        play.WaitForWheel();
        // The ending is still undecided while the wheel waits for a tap, though the board is
        // already cleared.
        Assert.Null(play.Ending.Ending);
        Assert.Empty(game.Characters);
        Assert.Empty(game.Groups);
        // While the wheel waits, home leaves nothing.
        play.Host.Tap(play.Host.ScreenRect("Canvas/Home").Center);
        play.Host.RunSeconds(1f);
        Assert.Equal(ArithScene.Id, play.Host.Scene);

        // Read before the spin so that the prize can be checked as a difference, whatever the
        // rounds themselves have paid.
        var before = play.CoinsOnDisk;
        play.TapWheelButton();
        Assert.True(play.RunUntil(() => play.Ending.LuckySpin!.Spins == 1));
        var prize = play.Ending.LuckySpin!.Items[play.Ending.LuckySpin.TargetIdx].Model.value;
        Assert.True(prize > 0);
        // By the time the spin is counted the coins must already be saved, so leaving right after
        // the wheel stops loses nothing.
        Assert.Equal(before + prize, play.CoinsOnDisk);

        play.WaitForWheel();
        // The same button that spun the wheel now leaves the scene, and only then is the play
        // counted.
        play.TapWheelButton();
        Assert.True(play.RunUntil(() => play.Host.Scene != ArithScene.Id));
        Assert.Equal(1, play.System.PlayCounter);

        var heard = play.Host.Audio.History.Select(h => h.Path).ToHashSet();
        foreach (var sound in new[] { "card_rise", "correct", "whoosh", "game_over", "spin", "coins" })
            Assert.Contains("audio/sfx/" + sound, heard);
        Assert.Contains("audio/bgm/arithmetic", heard);
    }

    [Fact]
    public void A_wrong_card_shakes_and_drops_the_round_goes_on_and_two_wrong_cards_leave_only_the_right_one()
    {
        var play = ArithGame.Start(_dir.Path);
        var game = play.Game;
        play.WaitForCards();
        var wrong = play.WrongCards.ToList();
        var first = wrong[0];

        // Each round has three cards, so there are two wrong ones; the first is used to follow the
        // movement frame by frame.
        play.Tap(first);
        Assert.Contains(play.Host.Audio.History, h => h.Path == "audio/sfx/wrong");
        Assert.True(first.IsAnimating);
        // It shakes its head first, staying in its place, then drops below the view.
        var angles = new List<float>();
        for (var i = 0; i < 30; i++)
        {
            play.Host.Step();
            angles.Add(first.Transform.LocalRotation);
        }
        // The head turns about five degrees to each side. The lower limit of 4 allows for frames
        // that miss the peak, and the extra 0.01 for float rounding.
        Assert.InRange(angles.Max(), 4f, 5.01f);
        Assert.InRange(angles.Min(), -5.01f, -4f);
        Assert.True(play.RunUntil(() => !first.IsShown, 120));
        // The rotation has to end at exactly zero, or a card used again would rise tilted.
        Assert.Equal(0f, first.Transform.LocalRotation);
        Assert.Equal(0, game.CurRound);
        Assert.False(game.IsRoundOver);
        Assert.Equal(2, play.Cards.Count(c => c.IsShown));

        play.Tap(wrong[1]);
        Assert.True(play.RunUntil(() => !wrong[1].IsShown, 120));
        Assert.Equal([play.RightCard], play.Cards.Where(c => c.IsShown));
        Assert.Equal(0, game.CurRound);

        play.Tap(play.RightCard);
        // The right card still ends the round after two misses; only the mark is lost.
        Assert.True(play.RunUntil(() => game.CurRound == 1));
        // Answered, but not at the first try: the round's mark stays empty.
        Assert.Equal(0, game.hudProgress!.CorrectRound);
        Assert.False(game.hudProgress.Items[0].IsComplete);
    }

    [Fact]
    public void Tapped_characters_turn_into_their_running_count_once_each_and_the_count_starts_again_next_round()
    {
        var play = ArithGame.Start(_dir.Path);
        var game = play.Game;
        play.WaitForCards();
        // A copy of the list, so the same characters can be compared after all the taps.
        var crowd = game.Characters.ToList();

        var shown = new List<int>();
        foreach (var c in crowd)
        {
            play.Tap(c);
            Assert.True(c.IsShowingNumber);
            Assert.False(c.character!.SceneObject.ActiveSelf);
            shown.Add(int.Parse(c.txt!.Text, System.Globalization.CultureInfo.InvariantCulture));
        }
        Assert.Equal(Enumerable.Range(1, crowd.Count), shown);
        // A second tap on a counted character counts nothing.
        play.Tap(crowd[0]);
        // The total stays at the size of the crowd and the first character keeps its 1, so a
        // repeated tap neither adds to the count nor renumbers.
        Assert.Equal(crowd.Count, game.CurCharNumber);
        Assert.Equal("1", crowd[0].txt!.Text);
        // Each count climbs one note higher.
        var tallies = play.Host.Audio.History.Select(h => h.Path).Where(p => p.StartsWith("audio/sfx/tally_", StringComparison.Ordinal)).ToList();
        Assert.Equal(Enumerable.Range(1, crowd.Count).Select(i => $"audio/sfx/tally_{i}"), tallies);

        play.Tap(play.RightCard);
        Assert.True(play.RunUntil(() => game.CurRound == 1));
        play.WaitForCards();
        // Characters used again in the new round are characters again, and counting starts from one.
        Assert.All(game.Characters, c => Assert.False(c.IsShowingNumber));
        Assert.Equal(0, game.CurCharNumber);
        var again = game.Characters[0];
        play.Tap(again);
        Assert.Equal("1", again.txt!.Text);
    }

    [Fact]
    public void A_press_on_a_rising_card_is_ignored_and_the_card_still_reaches_its_place()
    {
        var play = ArithGame.Start(_dir.Path);
        var game = play.Game;
        // Catches the first card in the last three units of its rise: still animating, but close
        // to its place.
        Assert.True(play.RunUntil(() => play.Cards.Count == 3 && play.Cards[0].IsAnimating && play.Cards[0].Pos.Y > play.Cards[0].InitPos.Y - 3f, 120));
        var card = play.Cards[0];
        var at = play.ScreenOf(card.Bounds.Center);
        play.Host.PointerDown(at);
        // A frame passes between press and release so the game handles the press on its own; an
        // unchanged scale shows the card did not react to it.
        play.Host.Step();
        Assert.Equal(1f, card.Transform.LocalScale.X);
        play.Host.PointerUp(at);
        play.Host.Step();
        Assert.True(play.RunUntil(() => !card.IsAnimating, 120));
        // The rise must end exactly on the card's place, so the press neither stopped nor shifted
        // it.
        Assert.Equal(card.InitPos, card.Pos);
        Assert.True(card.IsShown);
        Assert.False(game.IsRoundOver);
        Assert.Equal(0, game.hudProgress!.Items.Count(i => i.IsComplete));
    }

    [Fact]
    public void Storms_of_taps_on_cards_and_characters_never_hang_a_round_and_the_game_still_ends()
    {
        var play = ArithGame.Start(_dir.Path);
        var game = play.Game;
        // A fixed seed repeats the same storm on each run, so a stuck round can be played again.
        var random = new Random(11);
        // 5400 frames are the limit; a round that hangs runs into it and fails below with its
        // number.
        for (var frame = 0; frame < 60 * 90 && !game.IsGameOver.Value; frame++)
        {
            if (random.Next(3) == 0)
            {
                // Takes one to three targets at random among the shown cards and all characters,
                // so right, wrong and counting taps can fall in the same frame.
                var targets = play.Cards.Where(c => c.IsShown).Select(c => c.Bounds.Center)
                    .Concat(game.Characters.Select(c => c.Bounds.Center)).OrderBy(_ => random.Next()).Take(random.Next(1, 4)).ToList();
                // Each target has its own pointer id, and all go down before the step, like
                // several fingers at once. The release goes to the same points even though the
                // targets may have moved.
                for (var i = 0; i < targets.Count; i++) play.Host.PointerDown(play.ScreenOf(targets[i]), i + 1);
                play.Host.Step();
                for (var i = 0; i < targets.Count; i++) play.Host.PointerUp(play.ScreenOf(targets[i]), i + 1);
            }
            play.Host.Step();
        }
        Assert.True(game.IsGameOver.Value, $"stuck in round {game.CurRound}");
        Assert.True(play.Ending.IsActive.Value);
        // CurRound goes one past the last index: after rounds 0 to MaxRound - 1 it equals
        // MaxRound.
        Assert.Equal(game.MaxRound, game.CurRound);
    }

    [Fact]
    public void A_first_run_with_no_characters_of_the_childs_own_fills_the_groups_with_the_blue_one()
    {
        var play = ArithGame.Start(_dir.Path);
        Assert.Empty(play.System.UnlockedCharacters);
        play.WaitForCards();
        var game = play.Game;
        // One character for each unit of the counts, so groups of 2 and 3 need five, all from the
        // single default model.
        Assert.Equal(game.Calculator!.numbers.Sum(), game.Characters.Count);
        var body = Constants.DefaultCharModel().parts.First(p => p.id == "body");
        Assert.All(game.Characters, c => Assert.Equal(body.color!.id, c.character!.Model!.parts.First(p => p.id == "body").color!.id));
    }

    [Fact]
    public void The_childs_own_characters_stand_in_the_groups()
    {
        var store = StoreFactory.Progress(_dir.Path);
        var mine = Constants.DefaultCharModel();
        mine.parts.First(p => p.id == "body").color = new ColorModel("pink", 0.5f);
        store.UnlockedCharacters.Add(mine);
        // Saved before the game starts, because the game reads its progress from this folder when
        // it boots.
        store.SaveProgress();

        var play = ArithGame.Start(_dir.Path);
        play.WaitForCards();
        // All characters are pink, so with one unlocked character the default one is not mixed in.
        Assert.All(play.Game.Characters, c => Assert.Equal("pink", c.character!.Model!.parts.First(p => p.id == "body").color!.id));
    }
}
