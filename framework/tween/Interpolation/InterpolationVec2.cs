/*
 * Animates a 2D vector, with X and Y sharing one eased progress, so the point stays on the
 * straight line between its ends; InterpolationBase drives it through Run.
 */
using System.Numerics;

namespace Numbo.Framework.Tween.Interpolation;

public class InterpolationVec2 : InterpolationBase<Vector2>
{
    public InterpolationVec2(Timing timing, Vector2 f, Vector2 t, bool autoPlay = true) : base(timing, f, t, autoPlay) { }

    /// <summary>Linear, no delay, started at once.</summary>
    public InterpolationVec2(Vector2 f, Vector2 t, float duration) : base(new Timing(duration), f, t, true) { }

    public override Vector2 Lerp()
    {
        var t = ClampedTime;
        // LerpFloat returns the exact target at t = 1.
        return new Vector2(InterpolationFloat.LerpFloat(_from.X, _to.X, t), InterpolationFloat.LerpFloat(_from.Y, _to.Y, t));
    }
}
