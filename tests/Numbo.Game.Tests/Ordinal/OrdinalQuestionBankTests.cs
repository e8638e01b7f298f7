/*
 * Checks how a question bank turns written records into a playable question: counts brought into
 * range, sides and names filtered, and built-in values used when nothing usable is left. Tests
 * build a bank in memory through Record, or parse one from JSON, then call CurrentQuestion and
 * compare the question, the names and the logged text. The last test skips the bank and draws
 * names from a record directly.
 */
using Numbo.Framework.Core.Utils;
using Numbo.Game.Minigames.Ordinal;
using Numbo.Game.Minigames.Shared;
using Numbo.Platform.Core;
using Numbo.Platform.Headless;
using Assert = Xunit.Assert;
using Q = Numbo.Game.Minigames.Ordinal.OrdinalGameQuestions.QuestionModel;

namespace Numbo.Game.Tests.Ordinal;

public sealed class OrdinalQuestionBankTests
{
    static readonly List<string> FiveNames = ["Anna", "Ben", "Emma", "Leo", "Mia"];

    /// <summary>
    /// The defaults need no correction when used with FiveNames. Leaving out the types gives both
    /// sides, so an empty side list cannot be made through this helper.
    /// </summary>
    static Q Record(string id, int maxCharacter = 5, int maxAnswer = 3, int maxRound = 5, params OrdinalType[] types) => new()
    {
        id = id, maxCharacter = maxCharacter, maxAnswer = maxAnswer, maxRound = maxRound,
        types = types.Length == 0 ? [OrdinalType.Left, OrdinalType.Right] : [.. types],
    };

    /// <summary>
    /// The line-up is corrected first and the offered names are then held to it. In the first row 1
    /// friend becomes 2, so the 3 names asked for drop to 2 as well; with 5 friends, 7 names still
    /// stop at 4.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 2, 2, "maxCharacter 1 becomes 2")]     // a line-up of one
    [InlineData(9, 3, 5, 3, "maxCharacter 9 becomes 5")]     // more friends than names
    [InlineData(5, 0, 5, 2, "maxAnswer 0 becomes 2")]        // no names to tap
    [InlineData(5, 1, 5, 2, "maxAnswer 1 becomes 2")]        // only the answer: nothing to think about
    [InlineData(5, 7, 5, 4, "maxAnswer 7 becomes 4")]        // more tags than fit in a row
    [InlineData(2, 3, 2, 2, "maxAnswer 3 becomes 2")]        // more names than friends
    public void Counts_that_would_break_a_round_are_brought_into_range_naming_the_record(int maxCharacter, int maxAnswer, int lineup, int offered, string warning)
    {
        var log = new RecordingLog();
        var bank = new OrdinalGameQuestions { names = FiveNames, questions = [Record("odd", maxCharacter, maxAnswer)] };

        var current = bank.CurrentQuestion(log);

        Assert.Equal(("odd", lineup, offered), (current.Question.id, current.Question.maxCharacter, current.Question.maxAnswer));
        Assert.Contains(log.Entries, e => e.Message.Contains("\"odd\"") && e.Message.Contains(warning));
        // The bank's own record is left as written.
        Assert.Equal(maxCharacter, bank.questions[0].maxCharacter);
    }

    [Fact]
    public void A_record_without_rounds_is_refused_by_name_and_the_next_one_plays()
    {
        var log = new RecordingLog();
        var bank = new OrdinalGameQuestions { names = FiveNames, questions = [Record("none", maxRound: 0), Record("five")] };
        Assert.Equal("five", bank.CurrentQuestion(log).Question.id);
        // Single also shows that the good record adds no log line of its own.
        var line = Assert.Single(log.Entries).Message;
        Assert.Contains("\"none\"", line);
        Assert.Contains("at least one round", line);
    }

    [Fact]
    public void Sides_other_than_left_and_right_are_left_out_and_no_side_means_left()
    {
        var log = new RecordingLog();
        // The 7 is dropped and the repeated Right collapses into one entry.
        var bank = new OrdinalGameQuestions { names = FiveNames, questions = [Record("odd", types: [(OrdinalType)7, OrdinalType.Right, OrdinalType.Right])] };
        Assert.Equal([OrdinalType.Right], bank.CurrentQuestion(log).Question.types);
        // Set on the bank's own record because Record would replace an empty list with both sides.
        // The next call has to work from the record as it now stands, not from an earlier result.
        bank.questions[0].types = [];
        Assert.Equal([OrdinalType.Left], bank.CurrentQuestion(log).Question.types);
    }

    [Theory]
    [InlineData("Anna")]
    [InlineData(" ,,Anna,anna ")]      // blanks and repeats leave one name
    public void With_fewer_than_two_names_the_built_in_names_are_used(string names)
    {
        var log = new RecordingLog();
        // The second row splits into blanks, "Anna" and "anna " with a trailing space. They count
        // as one name only if spaces are trimmed and case is ignored.
        var current = new OrdinalGameQuestions { names = [.. names.Split(',')], questions = [Record("five")] }.CurrentQuestion(log);
        Assert.Equal(OrdinalGameQuestions.BuiltInNames, current.Names);
        // Five friends survive, so the line-up is measured against the built-in names and not
        // against the single name that was left.
        Assert.Equal(5, current.Question.maxCharacter);
        Assert.Contains(log.Entries, e => e.Message.Contains("built-in names"));
    }

    [Fact]
    public void A_name_too_long_for_its_tag_is_left_out_by_name()
    {
        var log = new RecordingLog();
        var current = new OrdinalGameQuestions { names = ["Anna", "Maximilian", "Ben"], questions = [Record("two", 2, 2)] }.CurrentQuestion(log);
        Assert.Equal(["Anna", "Ben"], current.Names);
        Assert.Contains(log.Entries, e => e.Message.Contains("\"Maximilian\""));
    }

    /// <summary>
    /// Null lists, an unknown side name and a record without rounds end alike: Parse still returns
    /// a bank, CurrentQuestion supplies the built-in record, and something is logged.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("""{ "names": null, "questions": null }""")]
    [InlineData("""{ "questions": [ { "id": "z", "types": ["Up"] } ] }""")]
    [InlineData("""{ "questions": [ { "id": "z", "maxRound": 0 } ] }""")]
    public void A_bank_with_nothing_usable_plays_the_built_in_record(string text)
    {
        var log = new RecordingLog();
        var current = OrdinalGameQuestions.Parse(text, "questions.json", log).CurrentQuestion(log);
        Assert.Equal("built-in", current.Question.id);
        Assert.Equal(OrdinalGameQuestions.BuiltInNames, current.Names);
        Assert.NotEmpty(log.Entries);
    }

    [Fact]
    public void The_shipped_names_are_the_line_up_s_names_as_written()
    {
        var path = Path.Combine(HeadlessHost.DefaultAssetsRoot(), "Resources", "minigames", "ordinal", "questions.json");
        var bank = OrdinalGameQuestions.Parse(File.ReadAllText(path), path, null);
        // Unusable names are dropped from Names, so equality means the shipped list holds no
        // blank, repeated or overlong name. Adding one to that file fails here.
        Assert.Equal(bank.names, bank.CurrentQuestion(null).Names);
    }

    [Fact]
    public void Names_for_a_line_up_are_drawn_once_each()
    {
        var record = new OrdinalGameRecord(Record("five"), FiveNames);
        var random = new RoundRandom(2);
        for (var i = 0; i < 50; i++)
        {
            var names = record.GetRandomNames(4, random);
            Assert.Equal(4, names.Distinct().Count());
            Assert.All(names, n => Assert.Contains(n, FiveNames));
        }
        // Asking for nine of five names gives five: the request is capped at the length of the
        // list instead of throwing.
        Assert.Equal(5, record.GetRandomNames(9, random).Count);
    }
}
