using Numbo.Framework.Core.Generic;
using Numbo.Framework.Tween.Easings;
using Numbo.Framework.Tween.Slot;
using Timer = Numbo.Framework.Core.Timers.Timer;

namespace Numbo.Framework.Tween.Interpolation;

/// <summary>
/// One animated value. Its owner keeps it in a field and calls <see cref="Run"/> from its own frame tick;
/// nothing advances it otherwise. Finishing always reports the exact end value before <see cref="OnDone"/>.
/// </summary>
public abstract class InterpolationBase<T> : ISlotTween
{
    /// <summary>The current value, on every frame the value moves.</summary>
    public event Action<T>? OnLerp;

    /// <summary>Raised once, after the final value of the last pass.</summary>
    public event Action? OnDone;

    /// <summary>Raised when the first pass starts (after its delay) and at each restart of an endless loop.</summary>
    public event Action? OnStart;

    /// <summary>Eased progress × 100, truncated toward zero.</summary>
    public readonly ObservableValue<int> Percent = new(0);

    /// <summary>Eased progress as the curve gives it: Back curves go outside 0..1 here.</summary>
    public readonly ObservableValue<float> Time = new(0f);

    protected T _from;
    protected T _to;
    Timer? _timer;
    readonly Timing _timing;
    Timer? _delay;
    int _counter;
    float _passDuration;

    protected InterpolationBase(Timing timing, T f, T t, bool autoPlay)
    {
        _timing = timing;
        _from = f;
        _to = t;
        if (autoPlay) Start();
    }

    /// <summary>True from <see cref="Start"/> until the last pass ends or <see cref="Stop"/>, the delay included.</summary>
    public bool IsPlaying => _timer is not null;

    /// <summary>True while the start delay is still counting down.</summary>
    public bool IsDelaying => _delay is not null;

    public T From => _from;
    public T To => _to;

    /// <summary>The typed value for the current <see cref="Time"/>.</summary>
    public abstract T Lerp();

    /// <summary>Plays from the beginning; calling it again restarts. The delay, if any, comes first.</summary>
    public void Start()
    {
        _counter = 0;
        _passDuration = _timing.dur;
        _timer = new Timer(_timing.dur);
        if (_timing.dly > 0f)
        {
            _delay = new Timer(_timing.dly);
        }
        else
        {
            _delay = null;
            OnStart?.Invoke();
        }
    }

    /// <summary>Stops where it is: no more values and no <see cref="OnDone"/>. <see cref="Start"/> plays it again.</summary>
    public void Stop()
    {
        _timer = null;
        _delay = null;
    }

    /// <summary>The per-frame call. True while the value is animating; false while waiting, once finished, or never started.</summary>
    public bool Run(float dt)
    {
        if (!Advance(dt)) return false;
        OnLerp?.Invoke(Lerp());
        if (_timer is not null) return true;
        OnDone?.Invoke();
        return false;
    }

    void ISlotTween.Advance(float dt) => Run(dt);

    bool Advance(float dt)
    {
        if (_delay is not null)
        {
            if (_delay.UpdateTimer(dt)) return false;
            _delay = null;
            OnStart?.Invoke();
            // The delay's last frame only starts the pass; the value moves from the next frame on.
            return false;
        }

        if (_timer is null) return false;

        if (!_timer.UpdateTimer(dt))
        {
            if (_timing.repeat == 0)
            {
                Finish();
                return true;
            }
            if (_timing.repeat > 0)
            {
                _counter++;
                if (_counter > _timing.repeat)
                {
                    Finish();
                    return true;
                }
                _timer.Reset();
            }
            else
            {
                Start();
            }
        }

        if (_timer is null) return false;

        // A pass of no length is complete at once; dividing by it would give no number at all.
        var p = _passDuration > 0f ? _timer.GetCurrentTime() / _passDuration : 1f;
        var e = CEasings.GetEasing(p, _timing.easing);
        Time.Next(e);
        Percent.Next((int)(e * 100f));
        return true;
    }

    void Finish()
    {
        _timer = null;
        Time.Next(1f);
        Percent.Next(100);
    }

    /// <summary>Progress clamped to 0..1, as every typed value uses it: the Back overshoot never reaches a value.</summary>
    protected float ClampedTime => Math.Clamp(Time.Value, 0f, 1f);
}
