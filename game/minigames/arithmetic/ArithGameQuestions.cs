using System.Globalization;
using System.Text.Json;
using Numbo.Game.Minigames.Shared;
using Numbo.Platform.Core;
using Numbo.Platform.Resources;

namespace Numbo.Game.Minigames.Arithmetic;

/// <summary>
/// The counting game's question bank, written by the game's designers in "minigames/arithmetic/questions.json". Its
/// records are the game's levels, easiest first; a record that could not make a fair round is refused when the
/// bank is read, and the levels are the sound ones (the built-in record alone when none is sound).
/// </summary>
public sealed partial class ArithGameQuestions : IQuestionBank
{
    public const string ResourcePath = "minigames/arithmetic/questions";

    /// <summary>The most groups that stand side by side on the narrowest screen.</summary>
    public const int MaxGroups = 4;

    /// <summary>The widest grid a group may have: four by four cells.</summary>
    public const int MaxGridSide = 4;

    /// <summary>Answers a young child reads at a glance; larger ones do not fit on a card either.</summary>
    public const int MaxResult = 20;

    public List<QuestionModel> questions = [];

    /// <summary>The record the game plays when the bank has no sound one: two groups of up to four, added, five rounds.</summary>
    public static QuestionModel BuiltIn() => new()
    {
        id = "built-in",
        maxStartNumber = 4,
        maxRound = 5,
        maxBlock = 2,
        maxBlockCol = 2,
        operations = [ArithOperation.Addition],
    };

    /// <summary>Why the record cannot make a fair round, or none when it can.</summary>
    public static string? Problem(QuestionModel q)
    {
        if (q.unknownOperations.Count > 0) return $"operations holds {string.Join(", ", q.unknownOperations)}, which the game does not know (it knows {string.Join(", ", Enum.GetNames<ArithOperation>())})";
        if (q.maxRound < 1) return $"maxRound is {q.maxRound}: a game needs at least one round";
        if (q.maxBlock < 1) return $"maxBlock is {q.maxBlock}: a round needs at least one group to count";
        if (q.maxBlock > MaxGroups) return $"maxBlock is {q.maxBlock}: no more than {MaxGroups} groups fit on the screen";
        if (q.maxBlockCol < 1) return $"maxBlockCol is {q.maxBlockCol}: a group needs at least one cell to stand in";
        if (q.maxBlockCol > MaxGridSide) return $"maxBlockCol is {q.maxBlockCol}: a group is at most {MaxGridSide} by {MaxGridSide} cells";
        if (q.maxStartNumber < 1) return $"maxStartNumber is {q.maxStartNumber}: every group needs at least one character";
        if (q.maxStartNumber > q.CellsPerGroup)
            return $"maxStartNumber is {q.maxStartNumber}: a {q.maxBlockCol} by {q.maxBlockCol} group has only {q.CellsPerGroup} cells, so some characters would have nowhere to stand";
        if (q.maxBlock > 2 && q.operations.Any(o => o is ArithOperation.Subtraction or ArithOperation.Division))
            return $"maxBlock is {q.maxBlock}: taking away or sharing works with two groups only (more could fall below zero)";
        if (LargestResult(q) is var most and > MaxResult) return $"answers could reach {most}: keep them at {MaxResult} or below so a card can show them";
        return null;
    }

    /// <summary>The largest answer a round of the record can have (subtraction and division start from the larger count).</summary>
    public static long LargestResult(QuestionModel q)
    {
        long most = 0;
        var ops = q.operations.Count == 0 ? [ArithOperation.Addition] : q.operations;
        foreach (var op in ops)
        {
            var n = (long)Math.Max(q.maxStartNumber, 0);
            var k = Math.Max(q.maxBlock, 1);
            long result = op switch
            {
                ArithOperation.Addition => n * k,
                ArithOperation.Multiplication => (long)Math.Min(Math.Pow(n, k), long.MaxValue / 2),
                _ => n,
            };
            most = Math.Max(most, result);
        }
        return most;
    }

    /// <summary>
    /// How hard a record is: the hardest operation it asks for (adding, then taking away, then groups of, then
    /// sharing), then the largest group, then the number of groups.
    /// </summary>
    public static Hardness Hardness(QuestionModel q) =>
        new(q.operations.Count == 0 ? (int)ArithOperation.Addition : (int)q.operations.Max(), q.maxStartNumber, q.maxBlock);

    /// <summary>
    /// The game's levels: the bank's sound records in order, level 1 first. Each refused record is logged with its
    /// id and the reason; with no sound record at all the built-in one is the only level.
    /// </summary>
    public IReadOnlyList<QuestionModel> Ladder(ILog? log) => QuestionBanks.Ladder(questions, Problem, Hardness, BuiltIn, "counting", log);

    /// <summary>Level 1: the record every child starts with.</summary>
    public QuestionModel CurrentQuestion(ILog? log) => Ladder(log)[0];

    IReadOnlyList<object> IQuestionBank.Ladder(ILog? log) => Ladder(log);

    /// <summary>
    /// Reads a bank. Operations may be written as numbers (0 to 3) or names ("Addition"); any other is kept aside
    /// so the record is refused by name. Text that is not a bank gives an empty bank, with the reason logged.
    /// </summary>
    public static ArithGameQuestions Parse(string? text, string source, ILog? log) =>
        QuestionBanks.Parse<ArithGameQuestions>(text, source, "counting", log, bank =>
        {
            bank.questions ??= [];
            bank.questions.RemoveAll(q => q is null);
            foreach (var q in bank.questions)
            {
                q.id ??= "";
                q.titleId ??= "";
                SortOperations(q);
            }
        }, ArithBankJson.Default.ArithGameQuestions);

    static void SortOperations(QuestionModel q)
    {
        foreach (var op in q.written ?? [])
        {
            if (op.ValueKind == JsonValueKind.Number && op.TryGetInt32(out var n) && ((ArithOperation)n).IsKnown()) q.operations.Add((ArithOperation)n);
            else if (op.ValueKind == JsonValueKind.String && Enum.TryParse<ArithOperation>(op.GetString(), true, out var named) && named.IsKnown()
                     && !int.TryParse(op.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out _)) q.operations.Add(named);
            else q.unknownOperations.Add(op.GetRawText());
        }
        q.written = null;
    }

    public static ArithGameQuestions Load(Runtime runtime) =>
        Parse(runtime.Resources.Load<TextAsset>(ResourcePath)?.Text, ResourcePath, runtime.Log);
}
