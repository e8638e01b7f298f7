using Numbo.Game.Minigames.Shared;

namespace Numbo.Game.Minigames.Arithmetic;

/// <summary>
/// Draws one round's sum from the record in force: an operation from the record's list (additions when it has
/// none) and one count per group, from 1 to the record's largest, never more than a group has cells. A take-away
/// or a share starts from the largest group, so a child never meets an answer below zero, and a share always comes
/// out even: the friends of the first group are shared by a number that leaves none over.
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
        if (operation == ArithOperation.Division && calculator.numbers.Count == 2)
            calculator.numbers[1] = EvenShare(calculator.numbers[0], random);
        return calculator;
    }

    /// <summary>A number that shares <paramref name="count"/> with none left over: one of its divisors from 2 up, or 1 when it has none.</summary>
    static int EvenShare(int count, RoundRandom random)
    {
        var divisors = new List<int>();
        for (var d = 2; d <= count; d++)
            if (count % d == 0) divisors.Add(d);
        return divisors.Count == 0 ? 1 : divisors[random.Index(divisors.Count)];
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
