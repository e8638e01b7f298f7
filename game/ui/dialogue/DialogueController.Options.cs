/*
 * Holds the typing speed that Start hands to its new Typewriter.
 */
namespace Numbo.Game.UI.Dialogue;

public sealed partial class DialogueController
{
    public sealed class Options
    {
        /// <summary>Seconds per letter.</summary>
        public float TypeDuration = 0.05f;
    }
}
