/*
 * Animates a colour by blending its four channels, alpha included, with one shared progress value;
 * timing and events come from InterpolationBase.
 */
using Numbo.Platform.Rendering;

namespace Numbo.Framework.Tween.Interpolation;

public class InterpolationColor : InterpolationBase<Color>
{
    public InterpolationColor(Timing timing, Color f, Color t, bool autoPlay = true) : base(timing, f, t, autoPlay) { }

    public override Color Lerp()
    {
        // Clamped, so Back overshoot cannot push a channel beyond its two end values.
        var t = ClampedTime;
        return new Color(
            InterpolationFloat.LerpFloat(_from.R, _to.R, t),
            InterpolationFloat.LerpFloat(_from.G, _to.G, t),
            InterpolationFloat.LerpFloat(_from.B, _to.B, t),
            InterpolationFloat.LerpFloat(_from.A, _to.A, t));
    }
}
