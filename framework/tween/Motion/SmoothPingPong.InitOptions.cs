namespace Numbo.Framework.Tween.Motion;

public partial class SmoothPingPong
{
    /// <summary>The rest value the motion starts from and returns to, and how long it waits first.</summary>
    public class InitOptions
    {
        public float Delay;
        public float Value;
    }
}
