/*
 * Plays whole ordinal games on the headless host and checks timing, sounds, animations, saved
 * coins and screen layout. Each test starts a game in its own temporary folder, then alternates
 * WaitForQuestion with taps on name tags, reading state from the controller, the question board
 * and the host. Time is counted in host frames, so the pauses can be checked to within a few
 * frames. A game of right answers leads to the prize wheel, while one wrong answer leads to the
 * star screen.
 */
using Numbo.Framework.Core.Utils;
using Numbo.Game.Minigames.Ordinal;
using Numbo.Game.State;
using Numbo.Game.UI.Art;
using Numbo.Game.UI.Loader;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;
using Numbo.Tests.Shared;
using Assert = Xunit.Assert;
using Phase = Numbo.Game.Minigames.Ordinal.OrdinalGameController.State;

namespace Numbo.Game.Tests.Ordinal;

/// <summary>The ordinal game end to end on the headless host, played by tapping name tags.</summary>
public sealed class OrdinalGameTests : IDisposable
{
    /// <summary>
    /// Seconds per host frame at 60 frames a second; frame counts are multiplied by it to compare
    /// them with pauses given in seconds.
    /// </summary>
    const float Frame = 1f / 60f;
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void The_line_up_hops_in_from_the_left_after_a_second_and_the_first_question_comes_when_the_last_friend_stands()
    {
        var play = OrdinalGame.Start(_dir.Path);
        var game = play.Game;
        var record = game.Record!.Question;
        Assert.Equal("five-friends", record.id);

        // Stops just short of the one-second wait, so friends who appear too early are caught.
        play.Host.RunSeconds(0.9f);
        Assert.Empty(game.Characters);
        Assert.Equal(Phase.Waiting, game.Phase);
        // Thirty frames are half a second, so the line-up has to start walking by about 1.4
        // seconds.
        Assert.True(play.RunUntil(() => game.Phase == Phase.WalkingIn, 30));
        Assert.Equal(record.maxCharacter, game.Characters.Count);
        // Every friend starts beyond the left edge of the view and hops towards its place, its name not yet shown.
        var viewLeft = play.Host.Render.Camera!.WorldView.X;
        // Even the right edge of each friend lies left of the view, so nobody pops up in sight.
        Assert.All(game.Characters, c => Assert.True(c.character!.MaxBounds.XMax < viewLeft));
        Assert.All(game.Characters, c => Assert.False(play.Host.IsVisible(c.txtName!.SceneObject.Path)));

        // The walk takes a second and a half; the question is made the moment the last friend stands.
        var walkFrom = play.Host.Frame;
        RunToNextQuestion(play);
        // The walk may measure one frame short or two frames long, because events land on whole
        // frames.
        Assert.InRange((play.Host.Frame - walkFrom) * Frame, 1.5f - Frame, 1.5f + 2 * Frame);
        Assert.All(game.Characters, c => Assert.False(c.IsWalking));

        // The friends stand in an even row, left to right in the order of their names, all on screen.
        var xs = game.Characters.Select(c => c.Transform.Position.X).ToList();
        // Sorting the positions must change nothing, which proves the list order is the
        // left-to-right order that places are counted in.
        Assert.Equal(xs.OrderBy(x => x), xs);
        // The outer friends mirror each other around x = 0, so the row is centred.
        Assert.Equal(0f, xs.First() + xs.Last(), 3);
        var view = play.Host.Render.Camera!.WorldView;
        Assert.All(game.Characters, c => Assert.True(c.character!.MaxBounds.X > view.X && c.character.MaxBounds.XMax < view.XMax));
        Assert.Equal(game.Names, game.Characters.Select(c => c.FriendName));
        Assert.Equal(game.Names.Count, game.Names.Distinct().Count());

        // The names rise into view under every friend; the question and its names come up meanwhile.
        play.WaitForQuestion();
        Assert.All(game.Characters, c => Assert.True(c.IsNameShown));
        Assert.All(game.Characters, c => Assert.True(play.Host.IsVisible(c.txtName!.SceneObject.Path)));
        Assert.Equal(record.maxAnswer, play.Question.Buttons.Count);
        // The question sounds once, while the name sound plays once for each tag that comes up.
        Assert.Equal(1, play.Played("ordinal_question"));
        Assert.Equal(record.maxAnswer, play.Played("ordinal_name"));
        Assert.Contains("audio/bgm/ordinal", play.Host.Audio.History.Select(h => h.Path));
    }

    /// <summary>Runs frame by frame until the next question is made.</summary>
    static void RunToNextQuestion(OrdinalGame play)
    {
        // Counts OnQuestion events instead of watching the phase, so the loop stops on the very
        // frame in which a question is made.
        var asked = 0;
        void Count(OrdinalAnswerModel _) => asked++;
        play.Game.OnQuestion += Count;
        // The loop gives up after 600 frames, ten seconds, without failing by itself; the callers'
        // checks on elapsed time then catch a question that never came.
        var from = play.Host.Frame;
        while (asked == 0 && play.Host.Frame - from < 600) play.Host.Step();
        // Unsubscribed so that later questions no longer reach this finished call's counter.
        play.Game.OnQuestion -= Count;
    }

    /// <summary>
    /// The seconds add up to 2.8 after a right answer and 0.9 after a wrong one.
    /// </summary>
    [Theory]
    [InlineData(true, "correct", 2f + 0.5f + 0.3f)]    // the cheering pause, the board going, the tags fading
    [InlineData(false, "wrong", 0.5f + 0.3f + 0.1f)]   // the board going, the tags fading, a moment
    public void One_tap_decides_the_round_and_the_next_question_comes_after_its_pause(bool right, string sound, float seconds)
    {
        var play = OrdinalGame.Start(_dir.Path);
        var game = play.Game;
        var answer = play.WaitForQuestion();
        var lineup = game.Characters.ToList();
        var names = game.Names.ToList();
        var tag = right ? play.RightTag : play.WrongTag;
        // Kept to show later that the untapped tags are white after the blink.
        var others = play.Question.Buttons.Where(b => b != tag).ToList();
        var colour = right ? Palette.Correct : Palette.Wrong;

        play.Tap(tag);
        // Taken right after the tap, so the pause measured at the end covers the whole reaction.
        var tappedAt = play.Host.Frame;

        Assert.Equal(1, play.Played(sound));
        Assert.Equal(0, play.Played(right ? "wrong" : "correct"));
        // The progress mark is completed only by a right answer; a wrong one still uses up the
        // round but leaves its mark incomplete.
        Assert.True(game.hudProgress!.Items[0] is var mark && mark.IsComplete == right);
        Assert.Equal(right ? 1 : 0, game.RightRounds);
        Assert.False(game.CanAnswer);

        // The tag blinks to its colour and back to white; a wrong one shakes its head meanwhile, then fades away.
        var deepest = 1f;
        var turned = 0f;
        // Samples 24 frames, 0.4 seconds, by which time the blink must be over, as the tint is
        // expected to be white again.
        for (var i = 0; i < 24; i++)
        {
            play.Host.Step();
            // Keeps the closest approach to the target colour, since the peak may fall between two
            // frames and never be hit exactly.
            deepest = MathF.Min(deepest, Distance(tag.Tint, colour));
            turned = MathF.Max(turned, MathF.Abs(tag.Transform.LocalRotation));
        }
        Assert.True(deepest < 0.08f, $"the tag came no nearer to its colour than {deepest}");
        Assert.Equal(0f, Distance(tag.Tint, Color.White), 2);
        Assert.All(others, b => Assert.Equal(0f, Distance(b.Tint, Color.White), 2));
        if (right)
        {
            Assert.Equal(0f, turned);
            // Everyone cheers, and the question reads as its answer for a parent to read out.
            Assert.All(game.Characters, c => Assert.Equal(Constants.AnimHooray, c.character!.animator!.CurrentStateName));
            Assert.Equal(1, play.Played("cheer"));
            Assert.StartsWith(answer.Answer + " is ", play.Board);
        }
        else
        {
            // The largest swing seen must lie between 4 and 5, and the tag must then stand
            // straight again; a right tag must not turn at all.
            Assert.InRange(turned, 4f, 5f);
            Assert.Equal(0f, tag.Transform.LocalRotation);
            // The friend who was meant waves, so the child sees who it was; nobody cheers.
            Assert.Equal(Constants.AnimWaveBoth, game.Characters[answer.Idx].character!.animator!.CurrentStateName);
            Assert.Equal(0, play.Played("cheer"));
            // The wrong tag has to be switched off within 40 more frames, about two thirds of a
            // second.
            Assert.True(play.RunUntil(() => !tag.SceneObject.ActiveSelf, 40));
        }

        RunToNextQuestion(play);
        var elapsed = (play.Host.Frame - tappedAt) * Frame;
        // Allows one frame early and three late, as several chained steps can each round up to a
        // whole frame.
        Assert.InRange(elapsed, seconds - Frame, seconds + 3 * Frame);
        Assert.Equal(1, game.CurRound);

        // The next question is about the same friends, standing where they stood, called as before.
        Assert.Equal(lineup, game.Characters);
        Assert.Equal(names, game.Names);
        // Everyone is back to idle, so no cheer or wave runs on into the new question.
        Assert.All(game.Characters, c => Assert.Equal(Constants.AnimIdle, c.character!.animator!.CurrentStateName));
    }

    /// <summary>
    /// The largest difference in any one colour channel, from 0 for equal colours to 1; alpha is
    /// not compared.
    /// </summary>
    static float Distance(Color a, Color b) => MathF.Max(MathF.Abs(a.R - b.R), MathF.Max(MathF.Abs(a.G - b.G), MathF.Abs(a.B - b.B)));

    [Fact]
    public void Two_names_tapped_in_quick_succession_count_as_one_answer_the_first()
    {
        var play = OrdinalGame.Start(_dir.Path);
        var game = play.Game;
        var answers = new List<(string, bool)>();
        // Records each answer the game accepts, so an ignored tap shows up as a missing entry.
        game.OnAnswer += (name, right) => answers.Add((name, right));

        // A name still rising takes no tap.
        Assert.True(play.RunUntil(() => play.Question.Buttons.Count > 0 && play.Question.Buttons[0].SceneObject.ActiveSelf));
        // One frame later the tag is active but still rising, which the next check confirms before
        // the early tap.
        play.Host.Step();
        var rising = play.Question.Buttons[0];
        Assert.True(rising.IsAnimating);
        play.Tap(rising);
        Assert.Empty(answers);

        play.WaitForQuestion();
        var wrong = play.WrongTag;
        var right = play.RightTag;
        play.Tap(wrong);
        play.Tap(right);
        // The third tap comes 0.3 seconds later, while the wrong answer is still being shown, and
        // must be ignored too.
        play.Host.RunSeconds(0.3f);
        play.Tap(right);

        Assert.Equal([(wrong.Answer, false)], answers);
        Assert.Equal(1, play.Played("wrong"));
        Assert.Equal(0, play.Played("correct"));
        Assert.False(game.hudProgress!.Items[0].IsComplete);
        // The right tag stays white, so the ignored taps gave no visible reaction either.
        Assert.Equal(0f, Distance(right.Tint, Color.White), 2);

        // The next question takes a tap again.
        play.WaitForQuestion();
        play.Tap(play.RightTag);
        Assert.Equal(2, answers.Count);
        Assert.True(game.hudProgress.Items[1].IsComplete);
    }

    [Fact]
    public void A_game_of_right_answers_keeps_its_line_up_pays_the_prize_into_zn_json_and_counts_one_play()
    {
        var play = OrdinalGame.Start(_dir.Path);
        var game = play.Game;
        var record = game.Record!.Question;
        play.WaitForQuestion();
        // Name, position and model are copied as values, so comparing them each round reveals a
        // friend who was moved, renamed or given another look.
        var lineup = game.Characters.Select(c => (c.FriendName, c.Transform.Position.X, c.character!.Model)).ToList();
        var asked = new List<OrdinalAnswerModel>();

        for (var round = 0; round < record.maxRound; round++)
        {
            var answer = play.WaitForQuestion();
            asked.Add(answer);
            Assert.Equal(round, game.CurRound);
            Assert.Equal(lineup, game.Characters.Select(c => (c.FriendName, c.Transform.Position.X, c.character!.Model)));
            // The answer is the friend standing at the asked place, counted from the asked side.
            var fromLeft = answer.OrdinalType == OrdinalType.Left ? answer.Place - 1 : record.maxCharacter - answer.Place;
            // Turns the place back into an index independently of the model: in a line-up of five,
            // 2nd from the right gives 5 - 2 = 3, the fourth friend from the left.
            Assert.Equal(game.Characters[fromLeft].FriendName, answer.Answer);
            Assert.Contains(answer.Answer, play.Question.Buttons.Select(b => b.Answer));
            play.Tap(play.RightTag);
        }
        Assert.Equal(record.maxRound, game.RightRounds);
        // With two sides and five questions the seeded game asks from both.
        Assert.Equal(2, asked.Select(a => a.OrdinalType).Distinct().Count());

        play.WaitForWheel();
        Assert.False(play.Host.IsVisible("Canvas/Home"));
        // Read before the spin, so the difference on disk afterwards is the prize alone.
        var before = play.CoinsOnDisk;
        play.TapWheelButton();
        Assert.True(play.RunUntil(() => play.Ending.LuckySpin!.Spins == 1));
        // The item at TargetIdx is the one the wheel is to stop on, and its value is the amount
        // expected in the save.
        var prize = play.Ending.LuckySpin!.Items[play.Ending.LuckySpin.TargetIdx].Model.value;
        Assert.True(prize > 0);
        // Checked as soon as the spin is counted, before waiting for the wheel again, so the prize
        // must already be on disk by then.
        Assert.Equal(before + prize, play.CoinsOnDisk);

        play.WaitForWheel();
        // This second tap leaves the wheel. The coins are compared again after the scene has
        // changed, to show that leaving pays nothing more.
        play.TapWheelButton();
        Assert.True(play.RunUntil(() => play.Host.Scene != OrdinalScene.Id));
        Assert.Equal(1, play.System.PlayCounter);
        Assert.Equal(before + prize, play.CoinsOnDisk);
        Assert.Contains("audio/sfx/win", play.Host.Audio.History.Select(h => h.Path));
    }

    [Fact]
    public void A_game_with_a_wrong_answer_ends_on_the_star_screen_without_a_prize()
    {
        var play = OrdinalGame.Start(_dir.Path);
        var game = play.Game;
        var before = play.CoinsOnDisk;
        for (var round = 0; round < game.MaxRound; round++)
        {
            play.WaitForQuestion();
            // Only the third round is answered wrongly, so exactly one right answer is missing
            // from the total.
            play.Tap(round == 2 ? play.WrongTag : play.RightTag);
        }
        Assert.True(play.RunUntil(() => game.IsGameOver.Value));
        Assert.Equal(game.MaxRound - 1, game.RightRounds);
        // The ending may take up to 120 frames, two seconds, to appear after the game is over.
        Assert.True(play.RunUntil(() => play.Ending.Ending is not null, 120));
        Assert.Null(play.Ending.LuckySpin);
        Assert.False(play.Question.SceneObject.ActiveSelf);
        // The saved coins are unchanged, as no wheel was offered.
        Assert.Equal(before, play.CoinsOnDisk);
    }

    [Theory]
    [InlineData(900, 900)]
    [InlineData(1024, 768)]
    public void In_a_squarer_window_the_game_stands_off_the_bottom_edge_not_squeezed_onto_it(int width, int height)
    {
        var play = OrdinalGame.Start(_dir.Path, width, height);
        play.WaitForQuestion();
        // One more second lets movement settle before the positions are measured.
        play.Host.RunSeconds(1f);

        // Screen rects count up from the window's foot.
        var lowest = play.Question.Buttons.Min(b => play.Host.ScreenRect(b.SceneObject.Path).Y);
        // The lowest tag must leave at least a tenth of the window height free: 90 px in a 900x900
        // window.
        Assert.True(lowest >= 0.1f * height, $"the answers stand {lowest} px from the bottom of a {width}x{height} window");
        var board = play.Host.ScreenRect(play.Question.SceneObject.Path + "/Board");
        // Compares the board's upper edge with the middle of the window.
        Assert.True(board.YMax >= 0.5f * height, $"the board {board} sits in the lower half of a {width}x{height} window");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(900, 900)]
    [InlineData(2560, 1080)]
    public void The_star_screen_s_buttons_come_up_where_no_name_is_left_under_them(int width, int height)
    {
        var play = OrdinalGame.Start(_dir.Path, width, height);
        for (var round = 0; round < play.Game.MaxRound; round++)
        {
            play.WaitForQuestion();
            // One wrong answer in the first round is enough to bring up the star screen instead of
            // the wheel.
            play.Tap(round == 0 ? play.WrongTag : play.RightTag);
        }
        // Waits until the replay button is fully opaque, so the overlap is judged once the buttons
        // have come up.
        Assert.True(play.RunUntil(() => play.Ending.Ending is { btnReplay.Alpha: >= 1f }));
        var screen = play.Ending.Ending!;
        // The box each name drawn now takes on screen, from its words' measure.
        var unit = play.Host.ScreenPoint(new System.Numerics.Vector3(1, 0, 0)).X - play.Host.ScreenPoint(System.Numerics.Vector3.Zero).X;
        // Text is measured in font units, then scaled by the object's world scale and by the
        // pixels per world unit, found by projecting two points one unit apart. Each box is
        // centred on the text's position, hence the halves subtracted below.
        var names = play.Host.Render.Items.Where(i => i.Kind == DrawKind.Text && i.Source?.Name == "Name").Select(i =>
        {
            var size = i.Text!.FontSize * i.Source!.Transform.LossyScale.Y * unit;
            var w = play.Host.Runtime.TextMeasurer.Width(i.Text.PlainText, i.Text.FontSize) * i.Source.Transform.LossyScale.X * unit;
            var at = play.Host.ScreenPoint(i.Source.Transform.Position);
            return new Rect(at.X - w / 2f, at.Y - size / 2f, w, size);
        }).ToList();
        foreach (var button in new[] { screen.btnBack!, screen.btnReplay! })
        {
            var r = play.Host.ScreenRect(button.SceneObject.Path);
            Assert.DoesNotContain(names, n => n.Overlaps(r));
        }
    }
}
