/*
 * Feeds the question bank JSON text and checks which record it plays and what it logs. Parse reads
 * the text, CurrentQuestion passes over records that cannot be played and returns the first that
 * can, and Problem gives the reason for a refusal, or null for a sound record. When nothing in the
 * bank is sound, a built-in record takes its place, so the game always has something to play.
 */
using Numbo.Framework.Core.Utils;
using Numbo.Game.Minigames.Arithmetic;
using Numbo.Platform.Core;
using Numbo.Platform.Headless;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Arithmetic;

public sealed class ArithQuestionBankTests
{
    /// <summary>
    /// Keeps each message whatever its level, so a count of lines covers everything the bank has
    /// said.
    /// </summary>
    sealed class Log : ILog
    {
        public readonly List<string> Lines = [];
        public void Write(LogLevel level, string message) => Lines.Add(message);
    }

    /// <summary>
    /// Two groups of at most three in four cells, with a largest sum of 6, so it passes each rule
    /// the rows below break.
    /// </summary>
    const string Sound = """{ "id": "sound", "maxStartNumber": 3, "maxRound": 4, "maxBlock": 2, "maxBlockCol": 2, "operations": [0] }""";

    /// <summary>
    /// Each row breaks a rule and names the words that must explain it. The limits are worked out
    /// from the record: three groups of nine could reach 27, and five times five could reach 25. A
    /// count written as text reads as 0 and is refused for that, and a number in quotes is taken as
    /// an operation's name, not its value.
    /// </summary>
    [Theory]
    [InlineData("""{ "id": "no-groups", "maxStartNumber": 3, "maxRound": 4, "maxBlock": 0, "maxBlockCol": 2 }""", "maxBlock is 0")]
    [InlineData("""{ "id": "many-groups", "maxStartNumber": 3, "maxRound": 4, "maxBlock": 5, "maxBlockCol": 2 }""", "no more than 4 groups")]
    [InlineData("""{ "id": "no-rounds", "maxStartNumber": 3, "maxRound": 0, "maxBlock": 2, "maxBlockCol": 2 }""", "at least one round")]
    [InlineData("""{ "id": "no-cells", "maxStartNumber": 3, "maxRound": 4, "maxBlock": 2, "maxBlockCol": 0 }""", "at least one cell")]
    [InlineData("""{ "id": "huge-grid", "maxStartNumber": 3, "maxRound": 4, "maxBlock": 2, "maxBlockCol": 5 }""", "at most 4 by 4")]
    [InlineData("""{ "id": "nobody", "maxStartNumber": 0, "maxRound": 4, "maxBlock": 2, "maxBlockCol": 2 }""", "at least one character")]
    [InlineData("""{ "id": "crowded", "maxStartNumber": 5, "maxRound": 4, "maxBlock": 2, "maxBlockCol": 2 }""", "only 4 cells")]
    [InlineData("""{ "id": "too-big", "maxStartNumber": 9, "maxRound": 4, "maxBlock": 3, "maxBlockCol": 3 }""", "could reach 27")]
    [InlineData("""{ "id": "times", "maxStartNumber": 5, "maxRound": 4, "maxBlock": 2, "maxBlockCol": 3, "operations": ["Multiplication"] }""", "could reach 25")]
    [InlineData("""{ "id": "three-take", "maxStartNumber": 3, "maxRound": 4, "maxBlock": 3, "maxBlockCol": 2, "operations": ["Subtraction"] }""", "two groups only")]
    [InlineData("""{ "id": "modulo", "maxStartNumber": 3, "maxRound": 4, "maxBlock": 2, "maxBlockCol": 2, "operations": [0, "Modulo"] }""", "\"Modulo\", which the game does not know")]
    [InlineData("""{ "id": "seven", "maxStartNumber": 3, "maxRound": 4, "maxBlock": 2, "maxBlockCol": 2, "operations": [7] }""", "7, which the game does not know")]
    [InlineData("""{ "id": "named-number", "maxStartNumber": 3, "maxRound": 4, "maxBlock": 2, "maxBlockCol": 2, "operations": ["12"] }""", "\"12\", which")]
    [InlineData("""{ "id": "text-count", "maxStartNumber": "three", "maxRound": 4, "maxBlock": 2, "maxBlockCol": 2 }""", "maxStartNumber is 0")]
    public void A_record_that_cannot_make_a_fair_round_is_refused_by_name_and_the_next_sound_one_plays(string bad, string reason)
    {
        var log = new Log();
        var bank = ArithGameQuestions.Parse($$"""{ "questions": [ {{bad}}, {{Sound}} ] }""", "test", log);

        // The same log goes to reading and choosing, so the single line expected below also proves
        // that the two steps do not both report one fault.
        var q = bank.CurrentQuestion(log);

        Assert.Equal("sound", q.id);
        var line = Assert.Single(log.Lines);
        var id = System.Text.Json.JsonDocument.Parse(bad).RootElement.GetProperty("id").GetString();
        // The id is looked for with its quotes, so a message that merely contains the word does
        // not pass.
        Assert.Contains($"\"{id}\"", line);
        Assert.Contains(reason, line);
    }

    /// <summary>
    /// The first entry is not an object at all and the second has no groups, so neither can be
    /// played.
    /// </summary>
    [Theory]
    [InlineData("""{ "questions": [ 3, { "id": "z", "maxBlock": 0 } ] }""")]
    public void A_bank_with_nothing_sound_plays_the_built_in_record(string text)
    {
        var log = new Log();
        var q = ArithGameQuestions.Parse(text, "questions.json", log).CurrentQuestion(log);
        Assert.Equal("built-in", q.id);
        // The built-in record is held to the same rules as those from a bank.
        Assert.Null(ArithGameQuestions.Problem(q));
        Assert.NotEmpty(log.Lines);
    }

    [Fact]
    public void Operations_are_read_by_number_or_by_name_and_an_empty_list_is_sound()
    {
        var bank = ArithGameQuestions.Parse("""
            { "questions": [
              { "id": "a", "maxStartNumber": 3, "maxRound": 1, "maxBlock": 2, "maxBlockCol": 2, "operations": [1, "addition", "Subtraction"] },
              { "id": "b", "maxStartNumber": 3, "maxRound": 1, "maxBlock": 2, "maxBlockCol": 2, "operations": [] } ] }
            """, "test", null);
        // The number 1 and the name give the same operation, "addition" is read without regard to
        // case, and the repeated Subtraction is kept in its place.
        Assert.Equal([ArithOperation.Subtraction, ArithOperation.Addition, ArithOperation.Subtraction], bank.questions[0].operations);
        Assert.Empty(bank.questions[1].operations);
        Assert.All(bank.questions, q => Assert.Null(ArithGameQuestions.Problem(q)));
    }
}
