namespace Numbo.Framework.Tween.Interpolation;

public class InterpolationFloat : InterpolationBase<float>
{
    public InterpolationFloat(Timing timing, float f, float t, bool autoPlay = true) : base(timing, f, t, autoPlay) { }

    /// <summary>Linear, started at once.</summary>
    public InterpolationFloat(float f, float t, float duration, float delay = 0f) : base(new Timing(duration, delay), f, t, true) { }

    public override float Lerp() => LerpFloat(_from, _to, ClampedTime);

    /// <summary>The ends come back exactly, so a value that finished sits on its target and not a rounding away.</summary>
    internal static float LerpFloat(float from, float to, float t) => t >= 1f ? to : t <= 0f ? from : from + (to - from) * t;
}
