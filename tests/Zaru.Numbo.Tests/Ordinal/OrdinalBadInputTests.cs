/*
 * Plays the ordinal game through the OrdinalGame driver and checks the question's wording, then
 * how a round is built from poor data. Each test starts a game on its own temporary folder, waits
 * for a question and compares the board, buttons and characters with the answer the driver
 * returns. The bad data is a bank entry with unusable numbers in one test and an emptied list of
 * alignments in the other, and both must still give rounds that the right tag answers.
 */
using System.Text.RegularExpressions;
using Platform;
using Zaru.Numbo.Tests.State;
using Assert = Xunit.Assert;

namespace Zaru.Numbo.Tests.Ordinal;

/// <summary>The game in the child's language, and with a bank or a layout that could not make a fair round.</summary>
public sealed class OrdinalBadInputTests : IDisposable
{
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
        // Group 1 is the place number in both patterns; in the English one the suffix is a
        // separate group, so "3rd" still yields "3".
        Assert.Equal(answer.Place.ToString(), m.Groups[1].Value);
        Assert.Equal(title, play.Host.Text("Canvas/Title"));
        // The place and the side stand out in yellow.
        var yellow = play.Question.txtTitle!.Runs.Where(r => r.Color == Platform.UI.RichText.ParseColor("yellow")).Select(r => r.Text).ToList();
        Assert.Equal(2, yellow.Count);
        // Only the start is compared, because the yellow run may carry more than the digits, such
        // as an ordinal suffix.
        Assert.StartsWith(answer.Place.ToString(), yellow[0]);
    }

    [Theory]
    [InlineData(1, 0, 2, 2)]    // a line-up of one and no names to tap
    [InlineData(9, 4, 3, 3)]    // more friends than the bank has names
    public void A_hand_edited_bank_still_plays_rounds_a_child_can_answer(int maxCharacter, int maxAnswer, int lineup, int offered)
    {
        var bank = new ZNOrdinalGameQuestions
        {
            names = ["Anna", "Ben", "Emma"],
            questions = [new ZNOrdinalGameQuestions.QuestionModel { id = "edited", maxCharacter = maxCharacter, maxAnswer = maxAnswer, maxRound = 2, types = [] }],
        };
        var play = OrdinalGame.Start(_dir.Path, bank: bank);
        // The log must name the entry by its id, so whoever edited the bank can find it.
        Assert.Contains(play.Host.Log.Entries, e => e.Message.Contains("\"edited\""));

        // The bank sets maxRound to 2, so two right answers use up the rounds and the wheel must
        // follow.
        for (var round = 0; round < 2; round++)
        {
            var answer = play.WaitForQuestion();
            Assert.Equal(lineup, play.Game.Characters.Count);
            Assert.Equal(offered, play.Question.Buttons.Count);
            // The entry lists no types, and the round is then expected to ask from the left.
            Assert.Equal(OrdinalType.Left, answer.OrdinalType);
            play.Tap(play.RightTag);
        }
        play.WaitForWheel();
    }

    [Fact]
    public void Without_a_layout_for_that_many_names_they_stand_in_an_even_row()
    {
        var play = OrdinalGame.Start(_dir.Path);
        // Cleared before the first question is awaited, so that question's names have to be placed
        // without a layout.
        play.Question.alignments.Clear();

        play.WaitForQuestion();
        Assert.Contains(play.Host.Log.Entries, e => e.Message.Contains("cant find alignment where count = 3"));
        var tags = play.Question.Buttons.Select(b => b.image!.WorldBounds).OrderBy(r => r.X).ToList();
        Assert.Equal(3, tags.Count);
        Assert.All(tags, r => Assert.Equal(tags[0].Center.Y, r.Center.Y, 3));
        // Centres of the outer tags that sum to zero put the row symmetrically around x = 0.
        Assert.Equal(0f, tags[0].Center.X + tags[2].Center.X, 3);
        Assert.True(tags[0].XMax < tags[1].X && tags[1].XMax < tags[2].X);

        // And the round is answered as any other.
        play.Tap(play.RightTag);
        Assert.Equal(1, play.Game.RightRounds);
    }
}
