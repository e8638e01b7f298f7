using Numbo.Game.Minigames.Shared;

namespace Numbo.Game.Minigames.Arithmetic;

/// <summary>
/// Draws one round's sum from the record in force: an operation from the record's list (additions when it has
/// none) and one count per group, from 1 to the record's largest, never more than a group has cells. A take-away
/// or a share starts from the largest group, so a child never meets an answer below zero, and a share always comes
/// out even: the first group's friends are shared into a number of shares that leaves none over.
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
            (calculator.numbers[0], calculator.numbers[1]) = EvenShare(most, random);
        return calculator;
    }

    /// <summary>
    /// A count of friends and a number of shares that leave none over, each share two or more friends and at least
    /// two shares (8 in 4, 6 in 3, ...); a record too small for that shares a count among as many.
    /// </summary>
    static (int Count, int Shares) EvenShare(int most, RoundRandom random)
    {
        var shares = new List<(int, int)>();
        for (var count = 4; count <= most; count++)
            for (var by = 2; by < count; by++)
                if (count % by == 0) shares.Add((count, by));
        if (shares.Count > 0) return shares[random.Index(shares.Count)];
        var n = 1 + random.Index(most);
        return (n, n);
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
