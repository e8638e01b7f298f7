using Numbo.Game.Minigames.Shared;

namespace Numbo.Game.Minigames.Ordinal;

/// <summary>
/// One question about the line-up: who stands at a place counted from one side, and the names offered for it.
/// </summary>
public sealed class OrdinalAnswerModel
{
    /// <param name="idx">The answer's place counted from the left, from 0.</param>
    /// <param name="names">The line-up's names, left to right.</param>
    /// <param name="types">The sides a question may count from; left when there are none.</param>
    /// <param name="maxAnswer">Names offered; at least one (the answer), at most the whole line-up.</param>
    public OrdinalAnswerModel(int idx, IReadOnlyList<string> names, IReadOnlyList<OrdinalType>? types, int maxAnswer, RoundRandom random)
    {
        Count = names.Count;
        Idx = Math.Clamp(idx, 0, Math.Max(Count - 1, 0));
        Answer = Count > 0 ? names[Idx] : "";
        OrdinalType = types is { Count: > 0 } ? types[random.Index(types.Count)] : OrdinalType.Left;
        Order = OrdinalWords.Ordinal(Place);
        Options = Count > 0 ? PickOptions(names, Answer, Math.Clamp(maxAnswer, 1, Count), random) : [];
    }

    public string Answer { get; }
    public int Idx { get; }
    public int Count { get; }
    public OrdinalType OrdinalType { get; }

    /// <summary>The place counted from the chosen side, from 1: what the ordinal says.</summary>
    public int Place => (OrdinalType == OrdinalType.Right ? Count - 1 - Idx : Idx) + 1;

    /// <summary>The ordinal word in English ("1st", "2nd", "11th", "21st").</summary>
    public string Order { get; }

    public List<string> Options { get; }

    public string Position => OrdinalType == OrdinalType.Right ? "right" : "left";

    /// <summary>The question in English, with the ordinal and the side highlighted.</summary>
    public string QuestionTitle => OrdinalWords.Question(Order, Position);

    /// <summary>The question in the words <paramref name="text"/> gives (a locale lookup), English where it gives none.</summary>
    public string Title(Func<string, string?>? text) =>
        OrdinalWords.Question(OrdinalWords.Ordinal(Place, text), OrdinalWords.Side(OrdinalType, text), text);

    /// <summary>
    /// Distinct names drawn at random; when the answer was not drawn it takes the last drawn one's place, so it is
    /// always offered; then the order is shuffled so its place tells nothing.
    /// </summary>
    static List<string> PickOptions(IReadOnlyList<string> names, string answer, int count, RoundRandom random)
    {
        var pool = new List<string>(names);
        random.Shuffle(pool);
        var options = pool.GetRange(0, count);
        if (!options.Contains(answer)) options[^1] = answer;
        random.Shuffle(options);
        return options;
    }
}
