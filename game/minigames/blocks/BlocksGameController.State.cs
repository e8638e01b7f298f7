namespace Numbo.Game.Minigames.Blocks;

public sealed partial class BlocksGameController
{
    public enum State
    {
        /// <summary>Before the first round.</summary>
        Idle,
        /// <summary>Blocks are falling in; the ones that have landed can already be tapped.</summary>
        Dropping,
        Playing,
        /// <summary>The round is solved: lids open, blocks sink, lids close. Taps are ignored.</summary>
        Submerging,
        GameOver,
    }
}
