using Numbo.Framework.Core.Timers;
using Numbo.Framework.Tween.Easings;
using Numbo.Framework.Tween.Interpolation;

namespace Numbo.Framework.Tween.Slot;

/// <summary>
/// The one running tween of a component's slot (a fade, a move along a curve, a pulse, a wait before a call):
/// starting a new one replaces the old, <see cref="Run"/> advances it from the owner's frame tick, and the slot
/// empties itself when the tween ends, so a finished tween never lingers and a replaced one never calls back
/// into the slot. Every component that holds a running tween holds it in one of these.
/// </summary>
public sealed class TweenSlot
{
    ISlotTween? _tween;

    public bool IsRunning => _tween is not null;

    /// <summary>Puts a ready-made tween in the slot, in place of whatever ran there.</summary>
    public T Start<T>(T tween, Action? onDone = null) where T : class, ISlotTween
    {
        tween.OnDone += () =>
        {
            if (_tween == tween) _tween = null;
            onDone?.Invoke();
        };
        _tween = tween;
        return tween;
    }

    /// <summary>Eases a value from one end to the other, reporting each step.</summary>
    public InterpolationFloat Start(float from, float to, float duration, Action<float> onLerp, Action? onDone = null, Easing easing = Easing.Linear, float delay = 0f)
    {
        var tween = new InterpolationFloat(new Timing(duration, delay, easing), from, to);
        tween.OnLerp += onLerp;
        return Start(tween, onDone);
    }

    /// <summary>Waits, then calls: the one way a component puts off a call by some seconds.</summary>
    public void After(float seconds, Action then) => Start(new ObservableTimer(seconds), then);

    public void Run(float dt) => _tween?.Advance(dt);

    /// <summary>Stops the running tween where it is, without its end call.</summary>
    public void Clear()
    {
        _tween?.Stop();
        _tween = null;
    }
}
