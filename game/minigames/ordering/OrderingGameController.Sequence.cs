namespace Numbo.Game.Minigames.Ordering;

public sealed partial class OrderingGameController
{
    /// <summary>One slot of the train: the number that belongs there and the one the child put in.</summary>
    public sealed class Sequence
    {
        public const int Empty = -1;

        public int CorrectAnswer;
        public int CurrentAnswer = Empty;

        /// <summary>The slot came with its number already in it; the child cannot change it.</summary>
        public bool IsAlwaysFilled;

        public bool IsBlank => CurrentAnswer < 0;
        public bool IsCorrect => CorrectAnswer == CurrentAnswer;

        public override string ToString() => IsBlank ? "_" : CurrentAnswer.ToString(global::System.Globalization.CultureInfo.InvariantCulture);
    }
}
