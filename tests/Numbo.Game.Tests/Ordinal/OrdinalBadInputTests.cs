/*
 * Starts the ordinal game under awkward conditions: another language, a bank edited out of range,
 * a missing tag layout, and many window shapes. Each test boots through OrdinalGame.Start into its
 * own temporary folder, waits for an answerable question, then compares the model in CurAnswer
 * with what the host shows. The window test runs AssertWhole before and after a resize, and that
 * method uses Screen and Inside to compare rectangles in pixels.
 */
using System.Text.RegularExpressions;
using Numbo.Framework.Core.Utils;
using Numbo.Game.Minigames.Ordinal;
using Numbo.Platform.Core;
using Numbo.Platform.UI;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Ordinal;

/// <summary>The game in the child's language, and with a bank or a layout that could not make a fair round.</summary>
public sealed class OrdinalBadInputTests : IDisposable
{
    /// <summary>
    /// The folder holds the save and settings, and is disposed after each test case, so no language
    /// or progress carries over.
    /// </summary>
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Theory]
    [InlineData("en", @"^___ is (\d+)(st|nd|rd|th) from the (left|right)$", "Who is in this place?")]
    [InlineData("de", @"^___ steht an (\d+)\. Stelle von (links|rechts)$", "Wer steht an diesem Platz?")]
    public void The_question_is_asked_in_the_childs_language(string lang, string pattern, string title)
    {
        var play = OrdinalGame.Start(_dir.Path, lang: lang);
        var answer = play.WaitForQuestion();
        var m = Regex.Match(play.Board, pattern);
        Assert.True(m.Success, play.Board);
        // The number on the board must be the model's own place, not merely some number that fits
        // the pattern.
        Assert.Equal(answer.Place.ToString(), m.Groups[1].Value);
        Assert.Equal(title, play.Host.Text("Canvas/Title"));
        // The place and the side stand out in yellow.
        var yellow = play.Question.txtTitle!.Runs.Where(r => r.Color == RichText.ParseColor("yellow")).Select(r => r.Text).ToList();
        // Only two runs are yellow. The first is matched by its start, because English puts an
        // ending such as "st" after the digits.
        Assert.Equal(2, yellow.Count);
        Assert.StartsWith(answer.Place.ToString(), yellow[0]);
    }

    /// <summary>
    /// Out-of-range values are pulled to what the three names allow: 1 friend becomes 2 and 0
    /// options become 2, while 9 friends and 4 options both become 3.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 2, 2)]    // a line-up of one and no names to tap
    [InlineData(9, 4, 3, 3)]    // more friends than the bank has names
    public void A_hand_edited_bank_still_plays_rounds_a_child_can_answer(int maxCharacter, int maxAnswer, int lineup, int offered)
    {
        var bank = new OrdinalGameQuestions
        {
            names = ["Anna", "Ben", "Emma"],
            questions = [new OrdinalGameQuestions.QuestionModel { id = "edited", maxCharacter = maxCharacter, maxAnswer = maxAnswer, maxRound = 2, types = [] }],
        };
        var play = OrdinalGame.Start(_dir.Path, bank: bank);
        // The log must mention the record's id, so whoever edited the bank can find the entry that
        // was adjusted.
        Assert.Contains(play.Host.Log.Entries, e => e.Message.Contains("\"edited\""));

        // Two passes use up the record's maxRound of 2, so the wheel should follow the last right
        // answer.
        for (var round = 0; round < 2; round++)
        {
            var answer = play.WaitForQuestion();
            Assert.Equal(lineup, play.Game.Characters.Count);
            Assert.Equal(offered, play.Question.Buttons.Count);
            // The record lists no types, and the game then falls back to counting from the left.
            Assert.Equal(OrdinalType.Left, answer.OrdinalType);
            play.Tap(play.RightTag);
        }
        play.WaitForWheel();
    }

    [Fact]
    public void Without_a_layout_for_that_many_names_they_stand_in_an_even_row()
    {
        var play = OrdinalGame.Start(_dir.Path);
        // Cleared before the first question is made, so the tags already have to be placed without
        // a stored alignment.
        play.Question.alignments.Clear();

        play.WaitForQuestion();
        Assert.Contains(play.Host.Log.Entries, e => e.Message.Contains("cant find alignment where count = 3"));
        var tags = play.Question.Buttons.Select(b => b.image!.WorldBounds).OrderBy(r => r.X).ToList();
        Assert.Equal(3, tags.Count);
        Assert.All(tags, r => Assert.Equal(tags[0].Center.Y, r.Center.Y, 3));
        // Opposite centres that sum to zero mean the row is centred on x = 0.
        Assert.Equal(0f, tags[0].Center.X + tags[2].Center.X, 3);
        Assert.True(tags[0].XMax < tags[1].X && tags[1].XMax < tags[2].X);

        // And the round is answered as any other.
        play.Tap(play.RightTag);
        Assert.Equal(1, play.Game.RightRounds);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1136, 640)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    [InlineData(900, 900)]
    public void Every_friend_the_board_and_the_tags_stay_whole_on_screen_at_every_window_shape_and_after_a_resize(int width, int height)
    {
        var play = OrdinalGame.Start(_dir.Path, width, height);
        play.WaitForQuestion();
        AssertWhole(play, width, height);

        // Height and half the width swap roles: 1280x720 becomes 720x640, and 2560x1080 becomes
        // 1080x1280.
        play.Host.Resize(height, width / 2);   // a live resize to quite another shape
        // One frame lets the scene take up the new size before it is measured.
        play.Host.Step();
        AssertWhole(play, height, width / 2);
    }

    /// <summary>
    /// Expects a question to be up already, since the board and the tags are measured where they
    /// stand now.
    /// </summary>
    static void AssertWhole(OrdinalGame play, int width, int height)
    {
        var screen = new Rect(0, 0, width, height);
        foreach (var friend in play.Game.Characters)
            Assert.True(Inside(play.Host.ScreenRect(friend.SceneObject.Path), screen), $"{friend.FriendName} at {width}x{height}");
        var board = play.Host.ScreenRect("Stage/Question/Board");
        Assert.True(Inside(board, screen), $"the board at {width}x{height}");
        // The board keeps clear of the top bar: home, the title line, the marks.
        foreach (var bar in new[] { "Canvas/Home", "Canvas/Title", "Canvas/Progress" })
            Assert.False(board.Overlaps(play.Host.ScreenRect(bar)), $"the board {board} meets {bar} {play.Host.ScreenRect(bar)} at {width}x{height}");
        // It hangs just above the friends' heads, as part of the scene, not lost in the sky above them.
        var heads = play.Game.Characters.Select(f => play.Host.ScreenRect(f.SceneObject.Path)).ToList();
        // Y grows upwards here, so this is the board's lower edge minus the tallest friend's top.
        // A negative gap means the board covers a head; the upper limit is three quarters of the
        // tallest friend's height.
        var gap = board.Y - heads.Max(h => h.YMax);
        Assert.True(gap >= 0f && gap <= heads.Max(h => h.Height) * 0.75f, $"the board is {gap} px above the friends' heads at {width}x{height}");
        var tags = play.Question.Buttons.Select(b => Screen(play, b.image!.WorldBounds)).ToList();
        Assert.All(tags, t => Assert.True(Inside(t, screen), $"a tag at {width}x{height}"));
        // Compares neighbours in list order only.
        for (var i = 1; i < tags.Count; i++) Assert.False(tags[i - 1].Overlaps(tags[i]));
        // The minimum tag height in pixels is checked for this one window size.
        if ((width, height) == (1136, 640)) Assert.All(tags, t => Assert.True(t.Height >= 64f, $"a tag only {t.Height} px tall"));
    }

    /// <summary>
    /// Projects two opposite corners and rebuilds the rectangle with Min and Abs, so width and
    /// height stay positive whichever way the screen axes run.
    /// </summary>
    static Rect Screen(OrdinalGame play, Rect world)
    {
        var a = play.Host.ScreenPoint(new System.Numerics.Vector3(world.X, world.Y, 0));
        var b = play.Host.ScreenPoint(new System.Numerics.Vector3(world.XMax, world.YMax, 0));
        return new Rect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    /// <summary>
    /// Half a pixel of slack on each side keeps rounding in the projection from failing something
    /// that touches the edge.
    /// </summary>
    static bool Inside(Rect r, Rect screen) =>
        r.X >= screen.X - 0.5f && r.Y >= screen.Y - 0.5f && r.XMax <= screen.XMax + 0.5f && r.YMax <= screen.YMax + 0.5f;
}
