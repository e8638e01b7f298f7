namespace Numbo.Game.Minigames.Ordinal;

public sealed partial class OrdinalGameQuestions
{
    /// <summary>One tuning of the ordinal game.</summary>
    public sealed class QuestionModel
    {
        public string id = "";

        /// <summary>Characters in the line-up.</summary>
        public int maxCharacter;

        /// <summary>Names offered per question.</summary>
        public int maxAnswer;

        /// <summary>Rounds (questions) per game.</summary>
        public int maxRound;

        /// <summary>Sides to count from; one is picked for each question.</summary>
        public List<OrdinalType> types = [];

        public QuestionModel Clone() => new() { id = id, maxCharacter = maxCharacter, maxAnswer = maxAnswer, maxRound = maxRound, types = [.. types] };

        public override string ToString() => $"\"{id}\"";
    }
}
