using System.Numerics;
using Platform;
using Vexo.Tween;

namespace Vexo.TwoDee;

/// <summary>
/// Eases an object's x and y scale to a target over a short time (a button giving under the finger and
/// springing back). A new target replaces the running ease, starting from wherever the scale is.
/// </summary>
public sealed class VPressScale : Component
{
    InterpolationFloat? _tween;

    public Easing easing = Easing.OutQuad;

    public bool IsMoving => _tween is not null;

    public void ScaleTo(float target, float duration)
    {
        var from = Transform.LocalScale.X;
        if (duration <= 0f)
        {
            _tween = null;
            Set(target);
            return;
        }
        var tween = new InterpolationFloat(new Timing(duration, easing), from, target);
        tween.OnLerp += Set;
        tween.OnDone += () =>
        {
            if (_tween == tween) _tween = null;
        };
        _tween = tween;
    }

    void Set(float s) => Transform.LocalScale = new Vector3(s, s, Transform.LocalScale.Z);

    public override void Update(float dt) => _tween?.Run(dt);
}
