/*
 * Checks which question record the bank chooses when some or all of its records cannot make a
 * round. Records are judged when CurrentQuestion is called with a log: an unsound one is reported
 * there and passed over, and the built-in record is the last resort.
 */
using Numbo.Framework.Core.Utils;
using Numbo.Game.Minigames.Blocks;
using Numbo.Platform.Core;
using Numbo.Platform.Headless;
using Assert = Xunit.Assert;
using Q = Numbo.Game.Minigames.Blocks.BlocksGameQuestions.QuestionModel;

namespace Numbo.Game.Tests.Blocks;

public sealed class QuestionBankTests
{
    sealed class Log : ILog
    {
        public readonly List<string> Lines = [];
        public void Write(LogLevel level, string message) => Lines.Add(message);
    }

    /// <summary>
    /// The defaults make a sound record, so each case below changes only the fields that spoil it.
    /// </summary>
    static Q Record(string id, int minStart = 3, int maxStart = 7, int minBlocks = 2, int maxBlocks = 4, int minLevel = 2, int maxLevel = 3, int maxRound = 5) => new()
    {
        id = id, minStartNumber = minStart, maxStartNumber = maxStart, minBlocks = minBlocks, maxBlocks = maxBlocks,
        minLevel = minLevel, maxLevel = maxLevel, maxRound = maxRound,
    };

    /// <summary>
    /// The second value is a piece of the expected log message. In "no-solution", for instance, a
    /// target of 2 cannot be split into three blocks of at least 1.
    /// </summary>
    public static TheoryData<Q, string> ImpossibleRecords => new()
    {
        { Record("no-boxes", minBlocks: 0, maxBlocks: 0), "0 containers" },
        { Record("one-box", minBlocks: 1, maxBlocks: 1), "1 containers" },
        { Record("too-many", minBlocks: 7, maxBlocks: 9), "no more than 6" },
        { Record("one-block", minLevel: 1, maxLevel: 2), "split into 1 block" },
        { Record("no-solution", minStart: 2, maxStart: 4, minLevel: 3, maxLevel: 3), "no round could be made" },
        { Record("no-rounds", maxRound: 0), "at least one round" },
        { Record("huge", minStart: 30, maxStart: 40), "keep them at 20" },
    };

    [Theory]
    [MemberData(nameof(ImpossibleRecords))]
    public void An_impossible_record_is_refused_by_name_and_the_next_sound_one_plays(Q bad, string reason)
    {
        var log = new Log();
        var bank = new BlocksGameQuestions { questions = [bad, Record("sound")] };

        var q = bank.CurrentQuestion(log);

        Assert.Equal("sound", q.id);
        // Exactly one line: the bad record is reported once, and the sound one adds nothing.
        var line = Assert.Single(log.Lines);
        Assert.Contains($"\"{bad.id}\"", line);
        Assert.Contains(reason, line);
    }

    [Theory]
    [InlineData("""{ "questions": [ { "id": "z", "minBlocks": 0 } ] }""")]
    public void A_bank_with_nothing_sound_plays_the_built_in_record(string text)
    {
        // One log serves both parsing and choosing, so the complaint may come from either step.
        var log = new Log();
        var q = BlocksGameQuestions.Parse(text, "questions.json", log).CurrentQuestion(log);
        Assert.Equal("built-in", q.id);
        // Problem gives null for a sound record, so the built-in one is held to the same check as
        // the others.
        Assert.Null(BlocksGameQuestions.Problem(q));
        Assert.NotEmpty(log.Lines);
    }
}
