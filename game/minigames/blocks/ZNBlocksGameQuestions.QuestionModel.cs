namespace Zaru.Numbo;

public sealed partial class ZNBlocksGameQuestions
{
    /// <summary>One tuning of the blocks game. Each bound pair is drawn with <see cref="ZNRandomSource.Between"/>.</summary>
    public sealed class QuestionModel
    {
        public string id = "";

        /// <summary>Bounds of the first container's target; the targets to its right count up by one.</summary>
        public int minStartNumber;
        public int maxStartNumber;

        /// <summary>Bounds of the number of containers in a round.</summary>
        public int minBlocks;
        public int maxBlocks;

        /// <summary>Bounds of the number of blocks a target is split into.</summary>
        public int minLevel;
        public int maxLevel;

        /// <summary>Rounds per game.</summary>
        public int maxRound;

        /// <summary>A fresh draw of the number of containers.</summary>
        public int BlockCount => new ZNRandomSource().Between(minBlocks, maxBlocks);

        public override string ToString() => $"\"{id}\"";
    }
}
