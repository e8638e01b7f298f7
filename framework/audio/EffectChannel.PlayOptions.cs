namespace Numbo.Framework.Audio;

public sealed partial class EffectChannel
{
    /// <summary>How a channel plays: the number of plays (negative: endless) after a start delay in seconds.</summary>
    public sealed class PlayOptions
    {
        public int loopCount;
        public float startDelay;

        public PlayOptions() { }

        public PlayOptions(int loopCount, float startDelay)
        {
            this.loopCount = loopCount;
            this.startDelay = startDelay;
        }
    }
}
