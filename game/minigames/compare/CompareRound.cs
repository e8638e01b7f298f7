using Numbo.Framework.Core.Utils;
using Numbo.Game.Minigames.Shared;

namespace Numbo.Game.Minigames.Compare;

/// <summary>
/// One round of the compare game: the number the left friend carries, the right friend's, and the sign that
/// belongs between them.
/// </summary>
public readonly record struct CompareRound(int Left, int Right)
{
    public Comparison Answer => Left < Right ? Comparison.LessThan : Left > Right ? Comparison.GreaterThan : Comparison.Equal;

    /// <summary>
    /// Two different numbers of the record's range. They are put in the order whose sign the record offers, so
    /// every round can be answered right even when the record shows only one of "&lt;" and "&gt;".
    /// </summary>
    public static CompareRound Draw(CompareGameQuestions.QuestionModel q, IReadOnlyCollection<Comparison> offered, RoundRandom random)
    {
        var lo = Math.Min(q.minNumber, q.maxNumber);
        var hi = Math.Max(q.minNumber, q.maxNumber);
        var span = (int)Math.Min((long)hi - lo + 1, int.MaxValue);
        var a = lo + random.Index(span);
        // The second number is drawn from the others only, so the draw always ends at once.
        var b = span > 1 ? lo + random.Index(span - 1) : a;
        if (span > 1 && b >= a) b++;
        var round = new CompareRound(a, b);
        if (offered.Contains(round.Answer)) return round;
        var swapped = new CompareRound(b, a);
        return offered.Contains(swapped.Answer) ? swapped : round;
    }
}
