/*
 * Holds the typing speed, which ZaruTypewriter.Type reads for each letter timer.
 */
namespace Zaru;

public sealed partial class ZaruTypewriter
{
    public sealed class Options
    {
        /// <summary>Seconds per letter.</summary>
        public float TypeDuration = 0.05f;
    }
}
