using Numbo.Game.Minigames.Shared;

namespace Numbo.Game.Minigames.Ordinal;

/// <summary>What one ordinal game plays: the record in force, made sound, and the names its line-up draws from.</summary>
public sealed record OrdinalGameRecord(OrdinalGameQuestions.QuestionModel Question, IReadOnlyList<string> Names)
{
    /// <summary>Names for a line-up of count, each once, in random order.</summary>
    public List<string> GetRandomNames(int count, RoundRandom random)
    {
        var names = new List<string>(Names);
        random.Shuffle(names);
        return names.GetRange(0, Math.Clamp(count, 0, names.Count));
    }

    public override string ToString() => Question.ToString();
}
