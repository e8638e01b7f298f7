using Numbo.Game.Minigames.Shared;

namespace Numbo.Game.Minigames.Blocks;

public sealed partial class BlocksGameQuestions
{
    /// <summary>One tuning of the blocks game. Each bound pair is drawn with <see cref="RoundRandom.Between"/>.</summary>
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
        public int BlockCount => new RoundRandom().Between(minBlocks, maxBlocks);

        public override string ToString() => $"\"{id}\"";
    }
}
