/*
 * Plays the compare game from its start on the headless host, with the CompareGame driver finding
 * the signs, tapping them and waiting for rounds. A test waits for the signs to stand, taps, and
 * then watches tints, positions, progress marks, sounds and the verdict event to see how the tap
 * was judged. Rounds count from 0, so waiting for the next round takes the number of the one just
 * answered. The other tests cover extra taps, question banks with unplayable records, and the
 * layout at several screen sizes.
 */
using Numbo.Framework.Core.Utils;
using Numbo.Game.Minigames.Compare;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;
using Numbo.Tests.Shared;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Compare;

/// <summary>The compare game end to end on the headless host, played by tapping the sign buttons.</summary>
public sealed class CompareGameTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void A_right_sign_flies_to_the_answer_place_and_blinks_green_a_wrong_one_blinks_red_where_it_stands()
    {
        var play = CompareGame.Start(_dir.Path);
        var game = play.Game;
        var marks = game.hudProgress!.Items;
        Assert.Equal(5, game.MaxRound);
        Assert.False(game.IsOnTutor);

        // The friends carry the round's numbers in on their balloons, and the signs rise once they stand.
        Assert.False(game.CanTapAnswer.Value);
        play.WaitForSigns();
        Assert.Equal((game.Round.Left.ToString(), game.Round.Right.ToString()), play.Balloons);
        Assert.NotEqual(game.Round.Left, game.Round.Right);
        // The signs must stand in this order; the last arm of the switch turns whatever is neither
        // less nor equal into ">".
        Assert.Equal(["<", "=", ">"], game.answerGroup!.Answers.Select(a => a.Model switch { Comparison.LessThan => "<", Comparison.Equal => "=", _ => ">" }));

        // Right: the sign flies up between the numbers and blinks in the right colour; the friends cheer.
        var right = play.Sign(game.CurAnswer);
        play.Tap(game.CurAnswer);
        var target = game.answerGroup.answerTarget!.Transform.Position;
        // Ends when the sign has stopped or its tint has left white, whichever comes first.
        Assert.True(play.RunUntil(() => !right.IsMoving || right.Tint != Color.White, 60));
        // White has equal green and red, so the margin of 0.05 tells a real green blink from the
        // untinted sign.
        Assert.True(play.RunUntil(() => right.Tint.G > right.Tint.R + 0.05f, 60));
        // Checked once the blink has begun, so the sign must have arrived before it turns green.
        Assert.Equal(target.X, right.Transform.Position.X, 2);
        Assert.Equal(target.Y, right.Transform.Position.Y, 2);
        Assert.True(play.RunUntil(() => marks[0].IsComplete, 60));
        Assert.Equal(1, game.hudProgress.CorrectRound);
        Assert.Contains(play.Host.Audio.History, h => h.Path == "audio/sfx/correct");
        play.WaitForNextRound(0);

        // Wrong: it blinks red in its place in the row; the mark stays empty and the game goes on.
        play.WaitForSigns();
        var wrongType = game.answerGroup.Offered.First(t => t != game.CurAnswer);
        var wrong = play.Sign(wrongType);
        // Noted before the tap, to show at the red blink that a wrong sign has not left its place.
        var rowX = wrong.Transform.Position.X;
        play.Tap(wrongType);
        Assert.True(play.RunUntil(() => wrong.Tint.R > wrong.Tint.G + 0.05f, 60));
        Assert.Equal(rowX, wrong.Transform.Position.X, 3);
        play.WaitForNextRound(1);
        Assert.Contains(play.Host.Audio.History, h => h.Path == "audio/sfx/wrong");
        // Still 1 after two rounds: a wrong answer moves the round on but not the count of right
        // ones.
        Assert.Equal(1, game.hudProgress.CorrectRound);
        Assert.Equal(2, game.CurRound);
    }

    [Theory]
    [InlineData(Comparison.LessThan, true)]
    [InlineData(Comparison.GreaterThan, false)]
    [InlineData(Comparison.Equal, false)]
    public void Three_against_seven_takes_only_the_less_than_sign(Comparison tapped, bool right)
    {
        var play = CompareGame.Start(_dir.Path);
        var verdicts = new List<bool>();
        play.Game.OnVerdict += verdicts.Add;
        // The first round already has its numbers, so this pair is played in the second. The first
        // is answered right to get there, which is why the verdicts below start with true.
        play.Game.NextPair = new CompareRound(3, 7);
        play.Answer(right: true);

        play.WaitForSigns();
        Assert.Equal(("3", "7"), play.Balloons);
        play.Tap(tapped);
        play.WaitForNextRound(1);
        Assert.Equal([true, right], verdicts);
        // Item 1 is the mark of the second round, the one played with 3 and 7.
        Assert.Equal(right, play.Game.hudProgress!.Items[1].IsComplete);
    }

    [Fact]
    public void Only_the_first_tap_of_a_round_counts_also_with_several_fingers_and_taps_before_the_signs_stand()
    {
        var play = CompareGame.Start(_dir.Path);
        var game = play.Game;
        var verdicts = new List<bool>();
        game.OnVerdict += verdicts.Add;

        // Taps while the signs still rise do nothing.
        Assert.True(play.RunUntil(() => game.answerGroup!.Answers.Any(a => a.SceneObject.ActiveSelf)));
        foreach (var sign in game.answerGroup!.Answers) play.Host.Tap(play.ScreenOf(sign));
        Assert.Empty(verdicts);

        // A wrong sign and the right one pressed by two fingers in the same frame, then a storm on the right one.
        play.WaitForSigns();
        // Counted here so that only the sounds of the taps below are compared.
        var taps = play.Host.Audio.History.Count(h => h.Path == "audio/sfx/tap");
        var wrong = game.answerGroup.Offered.First(t => t != game.CurAnswer);
        // Both fingers go down before the single step, so the game meets them in one frame. The
        // wrong sign is pressed first and is the one that counts, hence the lone false verdict.
        play.Host.PointerDown(play.ScreenOf(play.Sign(wrong)), id: 0);
        play.Host.PointerDown(play.ScreenOf(play.Sign(game.CurAnswer)), id: 1);
        play.Host.Step();
        play.Host.PointerUp(play.ScreenOf(play.Sign(wrong)), id: 0);
        play.Host.PointerUp(play.ScreenOf(play.Sign(game.CurAnswer)), id: 1);
        play.Host.Step();
        // Ten more taps on the right sign must neither change the verdict nor sound again.
        for (var i = 0; i < 10; i++) play.Tap(game.CurAnswer);
        play.WaitForNextRound(0);

        Assert.Equal([false], verdicts);
        Assert.Equal(taps + 1, play.Host.Audio.History.Count(h => h.Path == "audio/sfx/tap"));
        Assert.Equal(0, game.hudProgress!.CorrectRound);
        Assert.False(game.hudProgress.Items[0].IsComplete);
    }

    [Fact]
    public void A_bank_whose_records_cannot_be_played_is_refused_by_name_and_a_sound_record_plays()
    {
        // The first record can only draw 4 and 4 yet does not offer "=", so no sign would be
        // right. The second offers "=" alone. The third gives its signs as numbers instead of
        // names and is the one that plays.
        var bank = CompareGameQuestions.Parse("""
            { "questions": [
              { "id": "same-numbers", "minNumber": 4, "maxNumber": 4, "comparisons": ["LessThan", "GreaterThan"], "maxRound": 3 },
              { "id": "only-equal", "minNumber": 1, "maxNumber": 9, "comparisons": ["Equal"], "maxRound": 3 },
              { "id": "bigger-only", "minNumber": 5, "maxNumber": 6, "comparisons": [0, 1], "maxRound": 3 } ] }
            """, "test", null);
        var play = CompareGame.Start(_dir.Path, bank: bank);

        Assert.Equal("bigger-only", play.Game.CurQuestion.id);
        // Each refused record is warned about once, with its id in quotes.
        Assert.Equal(1, play.Host.Log.Count(LogLevel.Warn, "\"same-numbers\""));
        Assert.Equal(1, play.Host.Log.Count(LogLevel.Warn, "\"only-equal\""));
        Assert.Equal(3, play.Game.MaxRound);

        // Without "<" every round is drawn bigger first, so each can still be answered right.
        for (var round = 0; round < 3; round++)
        {
            play.WaitForSigns();
            // The range 5 to 6 holds one unequal pair, and without "<" it can only stand as 6 and
            // 5.
            Assert.Equal(("6", "5"), play.Balloons);
            Assert.Equal([Comparison.Equal, Comparison.GreaterThan], play.Game.answerGroup!.Offered);
            play.Answer(right: true);
        }
        // The three rounds of the record are over, so the game must reach its ending and offer the
        // lucky spin.
        Assert.True(play.RunUntil(() => play.Ending.LuckySpin is not null, 120));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1136, 640)]
    [InlineData(1024, 768)]
    [InlineData(900, 900)]
    [InlineData(2560, 1080)]
    public void The_friends_their_numbers_and_the_signs_are_all_on_screen_and_the_signs_are_a_finger_wide(int width, int height)
    {
        var play = CompareGame.Start(_dir.Path, width, height);
        play.WaitForSigns();
        var screen = new Rect(0, 0, width, height);
        // Both friends' numbers and bodies and the place a right sign flies to; the signs
        // themselves are added in the loop.
        string[] paths = ["Game/Left/Friend/Rig/Number", "Game/Right/Friend/Rig/Number", "Game/Left/Friend/Rig/Torso/Body", "Game/Right/Friend/Rig/Torso/Body", "Game/AnswerPlace"];
        foreach (var path in paths.Concat(play.Game.answerGroup!.Answers.Select(a => a.SceneObject.Path)))
        {
            var r = play.Host.ScreenRect(path);
            // The whole rectangle must lie inside the screen; touching an edge is allowed.
            Assert.True(r.X >= 0 && r.XMax <= width && r.Y >= 0 && r.YMax <= height, $"{path} at {r} is outside {screen}");
        }
        var min = play.Game.answerGroup.Answers.Min(a => play.Host.ScreenRect(a.SceneObject.Path).Width);
        // The least width grows with the screen's height: 64 px at 640, 72 at 720 and 108 at 1080.
        Assert.True(min >= 64 * height / 640f, $"a sign is {min} px wide");
        // No sign stands on a friend's feet.
        foreach (var side in new[] { "Left", "Right" })
            foreach (var foot in new[] { "FootL", "FootR" })
            {
                // Every sign is held against all four feet, since a sign may be wide enough and on
                // screen and still cover one.
                var feet = play.Host.ScreenRect($"Game/{side}/Friend/Rig/{foot}");
                Assert.All(play.Game.answerGroup.Answers, a => Assert.False(play.Host.ScreenRect(a.SceneObject.Path).Overlaps(feet), $"{a.SceneObject.Name} stands on {side}'s {foot} {feet} in {width}x{height}"));
            }
    }
}
