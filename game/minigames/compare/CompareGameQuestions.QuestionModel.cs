namespace Numbo.Game.Minigames.Compare;

public sealed partial class CompareGameQuestions
{
    /// <summary>One tuning of the compare game.</summary>
    public sealed class QuestionModel
    {
        public string id = "";
        public string titleId = "";

        /// <summary>The two numbers of a round are drawn from here, both ends included.</summary>
        public int minNumber;
        public int maxNumber;

        /// <summary>The signs offered, in the order they stand below the characters.</summary>
        public List<Comparison> comparisons = [];

        /// <summary>Rounds per game.</summary>
        public int maxRound;

        public override string ToString() => $"\"{id}\"";
    }
}
