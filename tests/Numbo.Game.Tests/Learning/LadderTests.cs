/*
 * Checks the question banks that ship with the games, and the ladder of levels built from them.
 * ShippedLadder finds a game by id, runs its bank file through the game's own parser and Ladder
 * call, and returns the levels with the raw record count and whatever was logged. The theory feeds
 * it each row of Games and compares neighbouring levels with that row's hardness measure, while a
 * second test pins the settings of level 1. The last test builds a small bank in memory to show
 * how bad records are reported.
 */
using Numbo.Framework.Core.Utils;
using Numbo.Game.Minigames;
using Numbo.Game.Minigames.Arithmetic;
using Numbo.Game.Minigames.Blocks;
using Numbo.Game.Minigames.Compare;
using Numbo.Game.Minigames.Ordering;
using Numbo.Game.Minigames.Ordinal;
using Numbo.Game.Minigames.Shared;
using Numbo.Platform.Core;
using Numbo.Platform.Headless;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Learning;

/// <summary>The shipped ladders: every game with rounds has five to eight levels, each sound and each harder than the last.</summary>
public sealed class LadderTests
{
    /// <summary>
    /// Keeps the message text and drops the level, so a test that wants an empty log fails on a
    /// line of any severity.
    /// </summary>
    sealed class Log : ILog
    {
        public readonly List<string> Lines = [];
        public void Write(LogLevel level, string message) => Lines.Add(message);
    }

    /// <summary>Each game with rounds, its own measure of hardness, and its level 1 as it has always shipped.</summary>
    public static TheoryData<string, Func<object, Hardness>, string> Games => new()
    {
        { BlocksGameInfo.Info.Id, r => BlocksGameQuestions.Hardness((BlocksGameQuestions.QuestionModel)r), "first-sums" },
        { OrderingGameInfo.Id, r => OrderingGameQuestions.Hardness((OrderingGameQuestions.QuestionModel)r), "count-on" },
        { CompareGameInfo.Id, r => CompareGameQuestions.Hardness((CompareGameQuestions.QuestionModel)r), "up-to-ten" },
        { OrdinalGameInfo.Id, r => OrdinalGameQuestions.Hardness(((OrdinalGameRecord)r).Question), "five-friends" },
        { ArithGameInfo.Id, r => ArithGameQuestions.Hardness((ArithGameQuestions.QuestionModel)r), "first-sums" },
    };

    /// <summary>
    /// The bank file is read twice: once through the game's parser, and once as plain JSON to count
    /// its records independently. One log serves both parsing and ladder building, so complaints
    /// from either step reach the caller.
    /// </summary>
    static (IReadOnlyList<object> Ladder, int Records, List<string> Log) ShippedLadder(string gameId)
    {
        // Single throws when the id is missing from the list or appears twice, so a wrong id stops
        // the test here.
        var game = GameList.All.Single(g => g.Id == gameId);
        var path = Path.Combine(HeadlessHost.DefaultAssetsRoot(), "Resources", game.BankPath! + ".json");
        var log = new Log();
        var bank = game.ParseBank!(File.ReadAllText(path), path, log);
        var records = System.Text.Json.JsonDocument.Parse(File.ReadAllText(path)).RootElement.GetProperty("questions").GetArrayLength();
        return (bank.Ladder(log), records, log.Lines);
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void Every_record_is_a_sound_level_and_each_level_is_harder_than_the_one_before(string gameId, Func<object, Hardness> hardness, string first)
    {
        var (ladder, records, log) = ShippedLadder(gameId);
        Assert.Empty(log);                       // nothing refused, nothing out of order
        // A record dropped without a log line would still show here as a shorter ladder.
        Assert.Equal(records, ladder.Count);
        Assert.InRange(ladder.Count, 5, 8);
        Assert.Equal($"\"{first}\"", ladder[0].ToString());
        // Strictly greater, so two equally hard neighbours fail too. The index is zero-based and
        // the message one-based: i = 1 compares level 2 with level 1.
        for (var i = 1; i < ladder.Count; i++)
            Assert.True(hardness(ladder[i]) > hardness(ladder[i - 1]), $"level {i + 1} {ladder[i]} {hardness(ladder[i])} after level {i} {ladder[i - 1]} {hardness(ladder[i - 1])}");
    }

    [Fact]
    public void Level_one_of_every_game_is_the_record_a_new_child_always_met()
    {
        var blocks = (BlocksGameQuestions.QuestionModel)ShippedLadder(BlocksGameInfo.Info.Id).Ladder[0];
        // Tuples compare by position, so the expected numbers must stay in the order of the fields
        // beside them: here start numbers run from 3 to 7 and maxRound is 5.
        Assert.Equal((3, 7, 2, 4, 2, 3, 5), (blocks.minStartNumber, blocks.maxStartNumber, blocks.minBlocks, blocks.maxBlocks, blocks.minLevel, blocks.maxLevel, blocks.maxRound));
        var train = (OrderingGameQuestions.QuestionModel)ShippedLadder(OrderingGameInfo.Id).Ladder[0];
        Assert.Equal((1, 6, 1, 2, 1, 2, 5), (train.minStartNumber, train.maxStartNumber, train.minStep, train.maxStep, train.minBlank, train.maxBlank, train.maxRound));
        var compare = (CompareGameQuestions.QuestionModel)ShippedLadder(CompareGameInfo.Id).Ladder[0];
        Assert.Equal((1, 10, 5), (compare.minNumber, compare.maxNumber, compare.maxRound));
        Assert.Equal([Comparison.LessThan, Comparison.Equal, Comparison.GreaterThan], compare.comparisons);
        // This ladder holds whole records, so the question has to be taken out of its record
        // first; the other ladders hold the questions themselves.
        var ordinal = ((OrdinalGameRecord)ShippedLadder(OrdinalGameInfo.Id).Ladder[0]).Question;
        Assert.Equal((5, 3, 5), (ordinal.maxCharacter, ordinal.maxAnswer, ordinal.maxRound));
        Assert.Equal([OrdinalType.Left, OrdinalType.Right], ordinal.types);
        var counting = (ArithGameQuestions.QuestionModel)ShippedLadder(ArithGameInfo.Id).Ladder[0];
        Assert.Equal((4, 5, 2, 2), (counting.maxStartNumber, counting.maxRound, counting.maxBlock, counting.maxBlockCol));
        Assert.Equal([ArithOperation.Addition], counting.operations);
    }

    [Fact]
    public void A_level_no_harder_than_the_one_before_is_named_in_the_log_and_a_refused_record_is_no_level()
    {
        var log = new Log();
        // The middle record can only offer 4 and 4, which never satisfies LessThan, so it is
        // refused. The third repeats the first one's settings, so it is sound but no harder.
        var bank = new CompareGameQuestions
        {
            questions =
            [
                new() { id = "ten", minNumber = 1, maxNumber = 10, comparisons = [Comparison.LessThan, Comparison.GreaterThan], maxRound = 5 },
                new() { id = "broken", minNumber = 4, maxNumber = 4, comparisons = [Comparison.LessThan], maxRound = 5 },
                new() { id = "also-ten", minNumber = 1, maxNumber = 10, comparisons = [Comparison.LessThan, Comparison.GreaterThan], maxRound = 5 },
            ],
        };
        var ladder = bank.Ladder(log);
        // Being no harder costs a record only a log line, not its place in the ladder; only the
        // refused one is left out.
        Assert.Equal(["ten", "also-ten"], ladder.Select(q => q.id));
        Assert.Equal(2, log.Lines.Count);
        Assert.Contains("\"broken\" (record 2 of the bank) is refused", log.Lines[0]);
        // Levels are numbered after refusals: "also-ten" is the third record of the bank but level
        // 2 of the ladder.
        Assert.Contains("level 2 \"also-ten\" is no harder than level 1 \"ten\"", log.Lines[1]);
    }
}
