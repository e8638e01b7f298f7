/*
 * Checks how the compare game picks a question record and draws its rounds. Records built in code
 * or parsed from JSON go into a question bank, whose CurrentQuestion must pass over unsound ones
 * and log the reason. The remaining tests call CompareRound directly, first with many draws from
 * one record and then with fixed pairs whose sign is known.
 */
using Numbo.Framework.Core.Utils;
using Numbo.Game.Minigames.Compare;
using Numbo.Game.Minigames.Shared;
using Numbo.Platform.Core;
using Numbo.Platform.Headless;
using Assert = Xunit.Assert;
using Q = Numbo.Game.Minigames.Compare.CompareGameQuestions.QuestionModel;

namespace Numbo.Game.Tests.Compare;

public sealed class CompareQuestionTests
{
    /// <summary>
    /// Keeps the message and drops the level, so the tests can check what was reported but not how
    /// severe it was.
    /// </summary>
    sealed class Log : ILog
    {
        public readonly List<string> Lines = [];
        public void Write(LogLevel level, string message) => Lines.Add(message);
    }

    static readonly Comparison[] AllSigns = [Comparison.LessThan, Comparison.Equal, Comparison.GreaterThan];

    /// <summary>
    /// The defaults make a sound record, so a case spells out only what it breaks. Null signs mean
    /// all three, while an empty array stays empty, because ?? replaces only null; the "no-signs"
    /// case depends on that.
    /// </summary>
    static Q Record(string id, int min = 1, int max = 10, Comparison[]? signs = null, int rounds = 5) => new()
    {
        id = id, minNumber = min, maxNumber = max, comparisons = [.. signs ?? AllSigns], maxRound = rounds,
    };

    public static TheoryData<Q, string> ImpossibleRecords => new()
    {
        { Record("same", min: 4, max: 4), "must differ" },
        { Record("reversed", min: 9, max: 2), "above maxNumber" },
        { Record("only-equal", signs: [Comparison.Equal]), "neither" },
        { Record("no-signs", signs: []), "neither" },
        { Record("unknown-sign", signs: [(Comparison)7]), "neither" },
        { Record("no-rounds", rounds: 0), "at least one round" },
        { Record("huge", max: 500), "between 0 and 99" },
        { Record("negative", min: -3, max: 4), "between 0 and 99" },
    };

    [Theory]
    [MemberData(nameof(ImpossibleRecords))]
    public void A_record_that_cannot_make_a_fair_round_is_refused_by_name_and_the_next_sound_one_plays(Q bad, string reason)
    {
        var log = new Log();
        var bank = new CompareGameQuestions { questions = [bad, Record("sound")] };

        Assert.Equal("sound", bank.CurrentQuestion(log).id);
        // Exactly one line: the bad record is reported once and the sound one adds nothing.
        var line = Assert.Single(log.Lines);
        Assert.Contains($"\"{bad.id}\"", line);
        Assert.Contains(reason, line);
    }

    [Theory]
    [InlineData("""{ "questions": [ { "id": "z", "minNumber": 2, "maxNumber": 2, "comparisons": [2], "maxRound": 3 } ] }""")]
    [InlineData("""{ "questions": [ { "id": "z", "minNumber": 1, "maxNumber": 5, "comparisons": ["Bigger"], "maxRound": 3 } ] }""")]
    public void A_bank_with_nothing_sound_plays_the_built_in_record(string text)
    {
        // One log serves both Parse and CurrentQuestion, so a report from either step satisfies
        // the last check.
        var log = new Log();
        var q = CompareGameQuestions.Parse(text, "questions.json", log).CurrentQuestion(log);
        Assert.Equal("built-in", q.id);
        Assert.Null(CompareGameQuestions.Problem(q));
        Assert.NotEmpty(log.Lines);
    }

    [Fact]
    public void The_shipped_first_record_reads_its_signs_written_as_words()
    {
        var path = Path.Combine(HeadlessHost.DefaultAssetsRoot(), "Resources", "minigames", "compare", "questions.json");
        var bank = CompareGameQuestions.Parse(File.ReadAllText(path), path, null);
        Assert.Equal([Comparison.LessThan, Comparison.Equal, Comparison.GreaterThan], bank.questions[0].comparisons);
    }

    [Theory]
    [InlineData(5, 6, new[] { Comparison.LessThan, Comparison.Equal, Comparison.GreaterThan }, 5, 6, null)]
    [InlineData(1, 10, new[] { Comparison.LessThan, Comparison.Equal, Comparison.GreaterThan }, 1, 10, null)]
    [InlineData(0, 1, new[] { Comparison.LessThan, Comparison.GreaterThan }, 0, 1, null)]
    [InlineData(1, 10, new[] { Comparison.Equal, Comparison.GreaterThan }, 1, 10, Comparison.GreaterThan)]
    [InlineData(1, 10, new[] { Comparison.LessThan }, 1, 10, Comparison.LessThan)]
    public void A_round_draws_two_different_numbers_of_the_range_whose_sign_is_offered(int min, int max, Comparison[] offered, int lo, int hi, Comparison? only)
    {
        var q = Record("r", min, max, offered);
        // One random source feeds all 400 draws; a new one per round could repeat the same pair.
        var random = new RoundRandom(11);
        var seen = new HashSet<int>();
        var answers = new HashSet<Comparison>();
        for (var i = 0; i < 400; i++)
        {
            var round = CompareRound.Draw(q, offered, random);
            Assert.NotEqual(round.Left, round.Right);
            Assert.InRange(round.Left, lo, hi);
            Assert.InRange(round.Right, lo, hi);
            Assert.Contains(round.Answer, offered);
            seen.Add(round.Left);
            seen.Add(round.Right);
            answers.Add(round.Answer);
        }
        // Every number of the range turns up, and both orders where both signs are offered.
        Assert.Equal(Enumerable.Range(lo, hi - lo + 1).ToHashSet(), seen);
        // Without a single expected sign, both orders must turn up. Equal is never expected, even
        // where it is offered, because the two numbers always differ.
        Assert.Equal(only is { } o ? [o] : new HashSet<Comparison> { Comparison.LessThan, Comparison.GreaterThan }, answers);
    }

    [Theory]
    [InlineData(3, 7, Comparison.LessThan)]
    [InlineData(7, 3, Comparison.GreaterThan)]
    [InlineData(0, 99, Comparison.LessThan)]
    [InlineData(4, 4, Comparison.Equal)]
    public void The_sign_reads_left_to_right(int left, int right, Comparison sign) =>
        Assert.Equal(sign, new CompareRound(left, right).Answer);
}
