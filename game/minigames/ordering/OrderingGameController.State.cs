namespace Numbo.Game.Minigames.Ordering;

public sealed partial class OrderingGameController
{
    public enum State
    {
        /// <summary>Before the first round.</summary>
        Idle,
        /// <summary>The train drives in and the characters walk in below it; nothing can be picked up.</summary>
        Arriving,
        /// <summary>The train waits: the child drags characters into its empty slots.</summary>
        Filling,
        /// <summary>Every slot is filled: the slots light up one after another.</summary>
        Judging,
        /// <summary>The train drives off and the characters left over walk away.</summary>
        Leaving,
        GameOver,
    }
}
