using Numbo.Game.Minigames.Shared;

namespace Numbo.Game.Minigames.Arithmetic;

/// <summary>
/// Draws one round's sum from the record in force: an operation from the record's list (additions when it has
/// none) and one count per group, from 1 to the record's largest, never more than a group has cells. A take-away
/// or a share starts from the largest group, so a child never meets an answer below zero.
/// </summary>
public static class ArithRoundBuilder
{
    public static ArithCalculator Build(ArithGameQuestions.QuestionModel q, RoundRandom random)
    {
        var operation = q.operations.Count == 0 ? ArithOperation.Addition : q.operations[random.Index(q.operations.Count)];
        var calculator = new ArithCalculator(operation);
        var most = Math.Max(1, Math.Min(q.maxStartNumber, q.CellsPerGroup));
        var groups = Math.Max(q.maxBlock, 0);
        for (var i = 0; i < groups; i++) calculator.numbers.Add(1 + random.Index(most));
        if (operation is ArithOperation.Subtraction or ArithOperation.Division)
            calculator.numbers.Sort((a, b) => b.CompareTo(a));
        return calculator;
    }

    /// <summary>
    /// The values of the round's cards. Wrong cards come from 1 to 8; when the answer lies outside that (0, or 9
    /// and more) they come from the eight values around it instead, so the right card never stands out by size.
    /// </summary>
    public static List<int> Choices(int answer, RoundRandom random)
    {
        var generator = new ArithAnswerGenerator(answer, random);
        if (answer < generator.Min || answer >= generator.Max)
        {
            generator.Min = Math.Max(0, answer - 3);
            generator.Max = generator.Min + 8;
        }
        return generator.Generate();
    }
}
