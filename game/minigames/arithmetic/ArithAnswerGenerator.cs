using Numbo.Game.Minigames.Shared;

namespace Numbo.Game.Minigames.Arithmetic;

/// <summary>
/// The cards of a round: the answer and distinct wrong values drawn from <see cref="Min"/> up to (not including)
/// <see cref="Max"/>, in random order. The draw takes from the values that are left, so it always ends: a range too
/// small for the count asked gives fewer cards rather than a frozen game.
/// </summary>
public sealed class ArithAnswerGenerator(int answer, RoundRandom? random = null)
{
    readonly RoundRandom _random = random ?? new RoundRandom();

    public int Min { get; set; } = 1;
    public int Max { get; set; } = 9;
    public int Answer { get; set; } = answer;
    public int MaxOptions { get; set; } = 3;

    /// <summary>The values the wrong cards may show: the range without the answer.</summary>
    public List<int> WrongCandidates()
    {
        var list = new List<int>(Math.Max(0, Max - Min));
        for (var v = Min; v < Max; v++)
            if (v != Answer) list.Add(v);
        return list;
    }

    /// <summary>How many wrong cards the range can give: <see cref="MaxOptions"/> - 1, or fewer when the range is small.</summary>
    public int WrongCount => Math.Clamp(MaxOptions - 1, 0, WrongCandidates().Count);

    public List<int> Generate()
    {
        var candidates = WrongCandidates();
        var wrong = Math.Clamp(MaxOptions - 1, 0, candidates.Count);
        var choices = new List<int>(wrong + 1) { Answer };
        // A partial shuffle: each pick comes from the values not taken yet.
        for (var k = 0; k < wrong; k++)
        {
            var j = k + _random.Index(candidates.Count - k);
            (candidates[k], candidates[j]) = (candidates[j], candidates[k]);
            choices.Add(candidates[k]);
        }
        _random.Shuffle(choices);
        return choices;
    }
}
