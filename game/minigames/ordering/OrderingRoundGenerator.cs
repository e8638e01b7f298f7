using Numbo.Game.Minigames.Shared;
using Sequence = Numbo.Game.Minigames.Ordering.OrderingGameController.Sequence;

namespace Numbo.Game.Minigames.Ordering;

/// <summary>
/// Draws the train's rounds from a question record: a start and an equal step make the numbers of the slots,
/// a run of neighbouring slots is left empty, and the row below holds the missing numbers and distractors.
/// Every bound of the record counts both ends, so a record of step 2 to 2 always steps by 2.
/// </summary>
public sealed class OrderingRoundGenerator
{
    /// <summary>Distractors are drawn from 1 up to twice the largest number of the train, minus one.</summary>
    public const int DistractorSpan = 2;

    /// <summary>A tag has room for two digits.</summary>
    public const int MaxDistractor = 99;

    public RoundRandom Random { get; set; } = new();

    /// <summary>A round of <paramref name="slots"/> slots for a row of <paramref name="characters"/> characters.</summary>
    public OrderingRound Next(OrderingGameQuestions.QuestionModel q, int slots, int characters)
    {
        var start = Draw(q.minStartNumber, q.maxStartNumber);
        var step = Draw(q.minStep, q.maxStep);
        // At least one slot to fill, and at least one character left over to walk off.
        var blank = Math.Clamp(Draw(q.minBlank, q.maxBlank), 1, Math.Max(1, Math.Min(slots, characters - 1)));
        var startBlankIdx = Draw(0, slots - blank);
        return Make(start, step, blank, startBlankIdx, slots, characters);
    }

    /// <summary>The round with these draws; the distractors are still drawn.</summary>
    public OrderingRound Make(int start, int step, int blank, int startBlankIdx, int slots, int characters)
    {
        var sequence = new List<Sequence>(slots);
        var missing = new List<int>(blank);
        var largest = int.MinValue;
        for (var i = 0; i < slots; i++)
        {
            var n = (int)Math.Clamp(start + (long)i * step, int.MinValue + 1, int.MaxValue);
            largest = Math.Max(largest, n);
            var empty = i >= startBlankIdx && missing.Count < blank;
            if (empty) missing.Add(n);
            sequence.Add(new Sequence { CorrectAnswer = n, CurrentAnswer = empty ? Sequence.Empty : n, IsAlwaysFilled = !empty });
        }

        var wanted = Math.Max(0, characters - missing.Count);
        var distractors = Distractors(sequence, largest, wanted);
        var row = new List<int>(missing.Count + distractors.Count);
        row.AddRange(missing);
        row.AddRange(distractors);
        Random.Shuffle(row);
        return new OrderingRound(sequence, missing, row, distractors.Count < wanted);
    }

    /// <summary>Distinct numbers from 1 to twice the largest minus one, none of them on the train; as many as there are.</summary>
    List<int> Distractors(List<Sequence> sequence, int largest, int count)
    {
        var top = (int)Math.Min((long)largest * DistractorSpan - 1, MaxDistractor);
        var candidates = new List<int>(Math.Max(0, top));
        for (var n = 1; n <= top; n++)
            if (!sequence.Exists(s => s.CorrectAnswer == n)) candidates.Add(n);
        Random.Shuffle(candidates);
        if (candidates.Count > count) candidates.RemoveRange(count, candidates.Count - count);
        return candidates;
    }

    /// <summary>From the smaller bound to the larger, both included.</summary>
    int Draw(int a, int b)
    {
        var lo = Math.Min(a, b);
        var hi = Math.Max(a, b);
        return (int)(lo + (long)Random.Index((int)Math.Min((long)hi - lo + 1, int.MaxValue)));
    }
}
