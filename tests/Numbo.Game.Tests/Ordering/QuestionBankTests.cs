/*
 * Checks which question records the ordering game's bank will play. Records that cannot make a
 * round must be skipped with a logged reason, so CurrentQuestion moves on to the next sound
 * record, or to the built-in one when none is left. Each test hands the bank its own Log and reads
 * the lines back.
 */
using Numbo.Framework.Core.Utils;
using Numbo.Game.Minigames.Ordering;
using Numbo.Platform.Core;
using Numbo.Platform.Headless;
using Assert = Xunit.Assert;
using Q = Numbo.Game.Minigames.Ordering.OrderingGameQuestions.QuestionModel;

namespace Numbo.Game.Tests.Ordering;

public sealed class QuestionBankTests
{
    sealed class Log : ILog
    {
        public readonly List<string> Lines = [];
        public void Write(LogLevel level, string message) => Lines.Add(message);
    }

    /// <summary>
    /// The defaults describe a sound record, so each test row breaks only the bounds it names.
    /// </summary>
    static Q Record(string id, int minStart = 1, int maxStart = 6, int minStep = 1, int maxStep = 2, int minBlank = 1, int maxBlank = 2, int maxRound = 5) => new()
    {
        id = id, minStartNumber = minStart, maxStartNumber = maxStart, minStep = minStep, maxStep = maxStep,
        minBlank = minBlank, maxBlank = maxBlank, maxRound = maxRound,
    };

    /// <summary>
    /// The range rows are worked over five numbers: start 2 with step -1 ends at 2 - 4 = -2, and
    /// start 20 with step 10 ends at 20 + 4 * 10 = 60.
    /// </summary>
    public static TheoryData<Q, string> RefusedRecords => new()
    {
        { Record("no-rounds", maxRound: 0), "at least one round" },
        { Record("all-blank", minBlank: 5, maxBlank: 5), "below the 5 characters" },
        { Record("four-or-five", minBlank: 4, maxBlank: 5), "below the 5 characters" },
        { Record("nothing-to-fill", minBlank: 0, maxBlank: 1), "nothing to fill" },
        { Record("empty-start", minStart: 6, maxStart: 2), "minStartNumber 6 is above maxStartNumber 2" },
        { Record("empty-step", minStep: 3, maxStep: 1), "the range is empty" },
        { Record("empty-blank", minBlank: 2, maxBlank: 1), "minBlank 2 is above maxBlank 1" },
        { Record("below-zero", minStart: 2, minStep: -1), "could carry -2" },
        { Record("too-large", maxStart: 20, maxStep: 10), "could carry 60" },
    };

    [Theory]
    [MemberData(nameof(RefusedRecords))]
    public void A_record_that_cannot_make_a_round_is_refused_by_name_and_the_next_sound_one_plays(Q bad, string reason)
    {
        var log = new Log();
        var bank = new OrderingGameQuestions { questions = [bad, Record("sound")] };

        var q = bank.CurrentQuestion(log);

        Assert.Equal("sound", q.id);
        // Exactly one line: the bad record is reported once and the sound one adds nothing.
        var line = Assert.Single(log.Lines);
        Assert.Contains($"\"{bad.id}\"", line);
        Assert.Contains(reason, line);
    }

    [Theory]
    [InlineData("""{ "questions": [ null, { "id": "z", "maxRound": 0 } ] }""")]
    public void A_bank_with_nothing_sound_plays_the_built_in_record(string text)
    {
        var log = new Log();
        var q = OrderingGameQuestions.Parse(text, "questions.json", log).CurrentQuestion(log);
        Assert.Equal("built-in", q.id);
        // Null means no problem was found, so the fallback passes the same check.
        Assert.Null(OrderingGameQuestions.Problem(q));
        Assert.NotEmpty(log.Lines);
    }
}
