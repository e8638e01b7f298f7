namespace Numbo.Game.UI.Widgets;

public sealed partial class FlickScroll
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
