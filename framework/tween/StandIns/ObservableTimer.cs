/*
 * Turns elapsed time into progress from 0 to 1, then raises OnDone once and stays idle until
 * Reset.
 */
namespace Vexo.Chrono;

// Stand-in until the framework's own timers land on main; dropped at that merge.
public class ObservableTimer
{
    Timer? _timer;
    float _duration;

    public Action<float>? Progress;
    public Action? OnDone;
    public Action? OnReset;

    public ObservableTimer(float duration)
    {
        _duration = duration;
        Reset();
    }

    public void Reset(float duration)
    {
        _duration = duration;
        Reset();
    }

    public void Reset()
    {
        _timer = new Timer(_duration);
        OnReset?.Invoke();
    }

    public bool UpdateTimer(float dt)
    {
        if (_timer is null) return false;
        if (_timer.UpdateTimer(dt))
        {
            Progress?.Invoke(_timer.GetCurrentTime() / _duration);
            return true;
        }
        // Cleared before the callbacks so that an OnDone handler can call Reset, as VPingPong does
        // between legs, without its new timer being wiped.
        _timer = null;
        Progress?.Invoke(1f);
        OnDone?.Invoke();
        return false;
    }
}
