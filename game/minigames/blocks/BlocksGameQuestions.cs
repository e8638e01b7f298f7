using Numbo.Game.Minigames.Shared;
using Numbo.Platform.Core;
using Numbo.Platform.Resources;

namespace Numbo.Game.Minigames.Blocks;

/// <summary>
/// The blocks game's question bank, written by the game's designers in "minigames/blocks/questions.json". Its
/// records are the game's levels, easiest first; a record that could not make a fair round is refused when the
/// bank is read, and the levels are the sound ones (the built-in record alone when none is sound).
/// </summary>
public sealed partial class BlocksGameQuestions : IQuestionBank
{
    public const string ResourcePath = "minigames/blocks/questions";

    /// <summary>The most containers that stand side by side on the narrowest screen.</summary>
    public const int MaxContainers = 6;

    /// <summary>Numbers a young child reads at a glance; larger ones do not fit on a block either.</summary>
    public const int MaxTarget = 20;

    public List<QuestionModel> questions = [];

    /// <summary>The record the game plays when the bank has no sound one: small sums, two or three boxes, five rounds.</summary>
    public static QuestionModel BuiltIn() => new()
    {
        id = "built-in",
        minStartNumber = 3, maxStartNumber = 7,
        minBlocks = 2, maxBlocks = 4,
        minLevel = 2, maxLevel = 3,
        maxRound = 5,
    };

    /// <summary>Why the record cannot make a fair round, or none when it can.</summary>
    public static string? Problem(QuestionModel q)
    {
        var (minBoxes, maxBoxes) = RoundRandom.BetweenRange(q.minBlocks, q.maxBlocks);
        var (minTarget, maxStart) = RoundRandom.BetweenRange(q.minStartNumber, q.maxStartNumber);
        var (minLevel, maxLevel) = RoundRandom.BetweenRange(q.minLevel, q.maxLevel);
        if (q.maxRound < 1) return $"maxRound is {q.maxRound}: a game needs at least one round";
        if (minBoxes < 2) return $"a round could have {minBoxes} containers: blocks can only be traded between two or more";
        if (maxBoxes > MaxContainers) return $"a round could have {maxBoxes} containers: no more than {MaxContainers} fit on the screen";
        if (minLevel < 2) return $"a target could be split into {minLevel} block(s): every container needs two or more to trade";
        if (maxLevel > minTarget) return $"a target of {minTarget} could be split into {maxLevel} blocks: no round could be made (a target needs at least one for each block)";
        if (maxStart + maxBoxes - 1 > MaxTarget) return $"targets could reach {maxStart + maxBoxes - 1}: keep them at {MaxTarget} or below";
        return null;
    }

    /// <summary>
    /// How hard a record is: the largest target a container can have, then the most containers in a round, then the
    /// most blocks a target is split into.
    /// </summary>
    public static Hardness Hardness(QuestionModel q)
    {
        var (_, maxStart) = RoundRandom.BetweenRange(q.minStartNumber, q.maxStartNumber);
        var (_, maxBoxes) = RoundRandom.BetweenRange(q.minBlocks, q.maxBlocks);
        var (_, maxLevel) = RoundRandom.BetweenRange(q.minLevel, q.maxLevel);
        return new Hardness(maxStart + maxBoxes - 1, maxBoxes, maxLevel);
    }

    /// <summary>
    /// The game's levels: the bank's sound records in order, level 1 first. Each refused record is logged with its
    /// id and the reason; with no sound record at all the built-in one is the only level.
    /// </summary>
    public IReadOnlyList<QuestionModel> Ladder(ILog? log) => QuestionBanks.Ladder(questions, Problem, Hardness, BuiltIn, "blocks", log);

    /// <summary>Level 1: the record every child starts with.</summary>
    public QuestionModel CurrentQuestion(ILog? log) => Ladder(log)[0];

    IReadOnlyList<object> IQuestionBank.Ladder(ILog? log) => Ladder(log);

    /// <summary>Reads a bank; text that is not one gives an empty bank, with the reason logged.</summary>
    public static BlocksGameQuestions Parse(string? text, string source, ILog? log) =>
        QuestionBanks.Parse<BlocksGameQuestions>(text, source, "blocks", log, bank =>
        {
            bank.questions ??= [];
            foreach (var q in bank.questions)
                if (q is not null) q.id ??= "";
        }, BlocksBankJson.Default.BlocksGameQuestions);

    public static BlocksGameQuestions Load(Runtime runtime) =>
        Parse(runtime.Resources.Load<TextAsset>(ResourcePath)?.Text, ResourcePath, runtime.Log);
}
