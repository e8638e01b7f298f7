using System.Numerics;
using Numbo.Framework.Tween.Slot;
using Timer = Numbo.Framework.Core.Timers.Timer;

namespace Numbo.Framework.Tween.Motion;

/// <summary>A point flying along a quadratic Bézier curve whose control point is given as an absolute point.</summary>
public class BezierCurve : ISlotTween
{
    public event Action<Vector2>? Cur;

    /// <summary>Linear progress 0..1.</summary>
    public event Action<float>? Time;

    public event Action? OnStart;
    public event Action? OnDone;

    readonly Vector2 _control;
    readonly Vector2 _from;
    readonly Vector2 _to;
    Timer? _timer;
    Timer? _delay;
    readonly float _duration;

    public BezierCurve(Vector2 from, Vector2 to, Vector2 control, float duration, float delay = 0f)
    {
        _from = from;
        _to = to;
        _control = control;
        _duration = duration;
        _timer = new Timer(duration);
        _delay = new Timer(delay);
    }

    public bool IsPlaying => _timer is not null;

    public static Vector2 Quadratic(Vector2 p0, Vector2 p1, Vector2 p2, float t)
    {
        var u = 1f - t;
        return p0 * (u * u) + p1 * (2f * u * t) + p2 * (t * t);
    }

    /// <summary>True while flying (or waiting to start); false from the frame it lands on its end point.</summary>
    public bool Update(float dt)
    {
        if (_delay is not null)
        {
            if (_delay.UpdateTimer(dt)) return true;
            _delay = null;
            OnStart?.Invoke();
        }

        if (_timer is null) return false;

        if (!_timer.UpdateTimer(dt))
        {
            _timer = null;
            Time?.Invoke(1f);
            Cur?.Invoke(_to);
            OnDone?.Invoke();
            return false;
        }

        var p = _duration > 0f ? _timer.GetCurrentTime() / _duration : 1f;
        Time?.Invoke(p);
        Cur?.Invoke(Quadratic(_from, _control, _to, p));
        return true;
    }

    void ISlotTween.Advance(float dt) => Update(dt);

    /// <summary>Stops where it is, without <see cref="OnDone"/>.</summary>
    public void Stop()
    {
        _timer = null;
        _delay = null;
    }
}
