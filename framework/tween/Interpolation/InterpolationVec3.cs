/*
 * Animates a 3D vector by blending X, Y and Z with the same clamped progress, so all three arrive
 * together, exactly on target; InterpolationBase supplies the timing.
 */
using System.Numerics;

namespace Numbo.Framework.Tween.Interpolation;

public class InterpolationVec3 : InterpolationBase<Vector3>
{
    public InterpolationVec3(Timing timing, Vector3 f, Vector3 t, bool autoPlay = true) : base(timing, f, t, autoPlay) { }

    public override Vector3 Lerp()
    {
        var t = ClampedTime;
        return new Vector3(
            InterpolationFloat.LerpFloat(_from.X, _to.X, t),
            InterpolationFloat.LerpFloat(_from.Y, _to.Y, t),
            InterpolationFloat.LerpFloat(_from.Z, _to.Z, t));
    }
}
