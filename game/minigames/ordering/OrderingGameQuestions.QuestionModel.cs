namespace Numbo.Game.Minigames.Ordering;

public sealed partial class OrderingGameQuestions
{
    /// <summary>One tuning of the number train. Each bound pair counts both of its ends.</summary>
    public sealed class QuestionModel
    {
        public string id = "";

        /// <summary>Kept with the record for the designers; the game's title line says what to do.</summary>
        public string titleId = "";

        /// <summary>Bounds of the first number on the train.</summary>
        public int minStartNumber;
        public int maxStartNumber;

        /// <summary>Bounds of the step from one slot to the next.</summary>
        public int minStep;
        public int maxStep;

        /// <summary>Bounds of the number of empty slots the child fills.</summary>
        public int minBlank;
        public int maxBlank;

        /// <summary>Rounds per game.</summary>
        public int maxRound;

        public override string ToString() => $"\"{id}\"";
    }
}
