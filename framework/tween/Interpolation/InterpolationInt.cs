namespace Numbo.Framework.Tween.Interpolation;

public class InterpolationInt : InterpolationBase<int>
{
    public InterpolationInt(Timing timing, int f, int t, bool autoPlay = true) : base(timing, f, t, autoPlay) { }

    /// <summary>Counts in whole steps, truncated toward zero, so a counter never shows a number it has not reached.</summary>
    public override int Lerp()
    {
        var t = ClampedTime;
        return t >= 1f ? _to : (int)(_from + (_to - _from) * t);
    }
}
