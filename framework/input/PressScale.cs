using System.Numerics;
using Numbo.Framework.Tween.Easings;
using Numbo.Framework.Tween.Slot;
using Numbo.Platform.Core;

namespace Numbo.Framework.Input;

/// <summary>
/// Eases an object's x and y scale to a target over a short time (a button giving under the finger and
/// springing back). A new target replaces the running ease, starting from wherever the scale is.
/// </summary>
public sealed class PressScale : Component
{
    readonly TweenSlot _tween = new();

    public Easing easing = Easing.OutQuad;

    public bool IsMoving => _tween.IsRunning;

    public void ScaleTo(float target, float duration)
    {
        var from = Transform.LocalScale.X;
        if (duration <= 0f)
        {
            _tween.Clear();
            Set(target);
            return;
        }
        _tween.Start(from, target, duration, Set, easing: easing);
    }

    void Set(float s) => Transform.LocalScale = new Vector3(s, s, Transform.LocalScale.Z);

    public override void Update(float dt) => _tween.Run(dt);
}
