namespace Vexo.Chrono;

/// <summary>
/// A timer that reports its progress each update and says when it is done. It stops before
/// <see cref="OnDone"/> is raised, so a handler may <see cref="Reset()"/> it to run again.
/// </summary>
public sealed class ObservableTimer
{
    Timer? _timer;
    float _duration;

    public event Action<float>? Progress;
    public event Action? OnDone;
    public event Action? OnReset;

    public ObservableTimer(float duration)
    {
        _duration = duration;
        Reset();
    }

    public bool IsRunning => _timer is not null;
    public float Duration => _duration;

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

    public void Stop() => _timer = null;

    public bool UpdateTimer(float dt)
    {
        if (_timer is null) return false;
        _timer.UpdateTimer(dt);
        var elapsed = _timer.GetCurrentTime();
        if (_duration > 0f && elapsed <= _duration)
        {
            Progress?.Invoke(elapsed / _duration);
            return true;
        }
        _timer = null;
        Progress?.Invoke(1f);
        OnDone?.Invoke();
        return false;
    }
}
