using System.Text.Json.Serialization;
using Numbo.Framework.Core.Utils;
using Numbo.Game.Minigames.Shared;
using Numbo.Platform.Core;

namespace Numbo.Game.Minigames.Compare;

/// <summary>
/// The compare game's question bank, written by the game's designers in "minigames/compare/questions.json". Its
/// records are the game's levels, easiest first; a record that could not make a fair round is refused when the
/// bank is read, and the levels are the sound ones (the built-in record alone when none is sound).
/// </summary>
public sealed partial class CompareGameQuestions : IQuestionBank
{
    public const string ResourcePath = "minigames/compare/questions";

    /// <summary>Numbers of one or two digits fit on a friend's balloon, and a young child reads them.</summary>
    public const int MaxNumber = 99;

    public List<QuestionModel> questions = [];

    /// <summary>The record the game plays when the bank has no sound one: numbers up to ten, every sign, five rounds.</summary>
    public static QuestionModel BuiltIn() => new()
    {
        id = "built-in",
        titleId = "title_compare",
        minNumber = 1,
        maxNumber = 10,
        comparisons = [Comparison.LessThan, Comparison.Equal, Comparison.GreaterThan],
        maxRound = 5,
    };

    /// <summary>Why the record cannot make a fair round, or none when it can.</summary>
    public static string? Problem(QuestionModel q)
    {
        if (q.maxRound < 1) return $"maxRound is {q.maxRound}: a game needs at least one round";
        if (q.minNumber == q.maxNumber) return $"minNumber and maxNumber are both {q.minNumber}: the two numbers of a round must differ";
        if (q.minNumber > q.maxNumber) return $"minNumber {q.minNumber} is above maxNumber {q.maxNumber}";
        if (q.minNumber < 0 || q.maxNumber > MaxNumber) return $"numbers from {q.minNumber} to {q.maxNumber}: keep them between 0 and {MaxNumber}";
        // The two numbers always differ, so only "<" or ">" can ever be the right sign.
        if (!q.comparisons.Contains(Comparison.LessThan) && !q.comparisons.Contains(Comparison.GreaterThan))
            return "it offers neither \"<\" nor \">\": no round could be answered right";
        return null;
    }

    /// <summary>How hard a record is: the largest number on a balloon, then the smallest.</summary>
    public static Hardness Hardness(QuestionModel q) => new(q.maxNumber, q.minNumber);

    /// <summary>
    /// The game's levels: the bank's sound records in order, level 1 first. Each refused record is logged with its
    /// id and the reason; with no sound record at all the built-in one is the only level.
    /// </summary>
    public IReadOnlyList<QuestionModel> Ladder(ILog? log) => QuestionBanks.Ladder(questions, Problem, Hardness, BuiltIn, "compare", log);

    /// <summary>Level 1: the record every child starts with.</summary>
    public QuestionModel CurrentQuestion(ILog? log) => Ladder(log)[0];

    IReadOnlyList<object> IQuestionBank.Ladder(ILog? log) => Ladder(log);

    /// <summary>Reads a bank; text that is not one gives an empty bank, with the reason logged.</summary>
    public static CompareGameQuestions Parse(string? text, string source, ILog? log) =>
        QuestionBanks.Parse<CompareGameQuestions>(text, source, "compare", log, bank =>
        {
            bank.questions ??= [];
            foreach (var q in bank.questions)
            {
                if (q is null) continue;
                q.id ??= "";
                q.titleId ??= "";
                q.comparisons ??= [];
            }
        }, CompareBankJson.Default.CompareGameQuestions);
}
