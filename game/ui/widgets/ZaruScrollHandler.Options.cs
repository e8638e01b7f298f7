namespace Zaru;

public sealed partial class ZaruScrollHandler
{
    public sealed class Options
    {
        public float MinLimit;
        public float MaxLimit;

        /// <summary>From the release movement to the inertia speed.</summary>
        public float Velocity = 25f;

        public Func<float> CurValue = () => 0f;
        public Action<float> OnScroll = _ => { };
    }
}
