using Numbo.Game.Minigames.Shared;
using Numbo.Platform.Core;

namespace Numbo.Game.Minigames.Ordering;

/// <summary>
/// The number train's question bank, written by the game's designers in "minigames/ordering/questions.json". Its
/// records are the game's levels, easiest first; a record that could not make a fair round is refused when the
/// bank is read, and the levels are the sound ones (the built-in record alone when none is sound).
/// </summary>
public sealed partial class OrderingGameQuestions : IQuestionBank
{
    public const string ResourcePath = "minigames/ordering/questions";

    /// <summary>Slots on the train and characters in the row below it.</summary>
    public const int Slots = 5;
    public const int Characters = 5;

    /// <summary>The largest number on a train: its distractors still fit a tag's two digits.</summary>
    public const int MaxNumber = 50;

    public List<QuestionModel> questions = [];

    /// <summary>The record the game plays when the bank has no sound one: counting on by ones and twos, five rounds.</summary>
    public static QuestionModel BuiltIn() => new()
    {
        id = "built-in",
        minStartNumber = 1, maxStartNumber = 5,
        minStep = 1, maxStep = 2,
        minBlank = 1, maxBlank = 2,
        maxRound = 5,
    };

    /// <summary>Why the record cannot make a round, or none when it can.</summary>
    public static string? Problem(QuestionModel q)
    {
        if (q.maxRound < 1) return $"maxRound is {q.maxRound}: a game needs at least one round";
        if (Empty("StartNumber", q.minStartNumber, q.maxStartNumber) is { } start) return start;
        if (Empty("Step", q.minStep, q.maxStep) is { } step) return step;
        if (Empty("Blank", q.minBlank, q.maxBlank) is { } blank) return blank;
        if (q.minBlank < 1) return $"a round could have {q.minBlank} empty slots: there would be nothing to fill";
        if (q.maxBlank >= Characters) return $"a round could have {q.maxBlank} empty slots: they must stay below the {Characters} characters, so that one is left to walk off";
        var last = Slots - 1L;
        var smallest = Math.Min(q.minStartNumber, q.minStartNumber + last * q.minStep);
        var largest = Math.Max(q.maxStartNumber, q.maxStartNumber + last * q.maxStep);
        if (smallest < 0) return $"the train could carry {smallest}: its numbers start at 0";
        if (largest > MaxNumber) return $"the train could carry {largest}: keep its numbers at {MaxNumber} or below";
        return null;
    }

    static string? Empty(string name, int min, int max) =>
        min > max ? $"min{name} {min} is above max{name} {max}: the range is empty" : null;

    /// <summary>
    /// How hard a record is: the largest step between neighbours (counting on by ones, then in twos, fives, tens),
    /// then the largest number on the train, then the most empty slots.
    /// </summary>
    public static Hardness Hardness(QuestionModel q) =>
        new(q.maxStep, q.maxStartNumber + (Slots - 1) * q.maxStep, q.maxBlank);

    /// <summary>
    /// The game's levels: the bank's sound records in order, level 1 first. Each refused record is logged with its
    /// id and the reason; with no sound record at all the built-in one is the only level.
    /// </summary>
    public IReadOnlyList<QuestionModel> Ladder(ILog? log) => QuestionBanks.Ladder(questions, Problem, Hardness, BuiltIn, "ordering", log);

    /// <summary>Level 1: the record every child starts with.</summary>
    public QuestionModel CurrentQuestion(ILog? log) => Ladder(log)[0];

    IReadOnlyList<object> IQuestionBank.Ladder(ILog? log) => Ladder(log);

    /// <summary>Reads a bank; text that is not one gives an empty bank, with the reason logged.</summary>
    public static OrderingGameQuestions Parse(string? text, string source, ILog? log) =>
        QuestionBanks.Parse<OrderingGameQuestions>(text, source, "ordering", log, bank =>
        {
            bank.questions ??= [];
            foreach (var q in bank.questions)
            {
                if (q is null) continue;
                q.id ??= "";
                q.titleId ??= "";
            }
        }, OrderingBankJson.Default.OrderingGameQuestions);
}
