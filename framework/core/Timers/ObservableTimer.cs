using Numbo.Framework.Tween.Slot;

namespace Numbo.Framework.Core.Timers;

/// <summary>
/// A timer that reports its progress each update and says when it is done. It stops before
/// <see cref="OnDone"/> is raised, so a handler may <see cref="Reset()"/> it to run again. Running it again
/// allocates nothing, so a blink or a bob that restarts it forever costs nothing per round.
/// </summary>
public sealed class ObservableTimer : ISlotTween
{
    bool _running;
    float _elapsed;
    float _duration;

    public event Action<float>? Progress;
    public event Action? OnDone;
    public event Action? OnReset;

    public ObservableTimer(float duration)
    {
        _duration = duration;
        Reset();
    }

    public bool IsRunning => _running;
    public float Duration => _duration;

    public void Reset(float duration)
    {
        _duration = duration;
        Reset();
    }

    public void Reset()
    {
        _elapsed = 0f;
        _running = true;
        OnReset?.Invoke();
    }

    public void Stop() => _running = false;

    void ISlotTween.Advance(float dt) => UpdateTimer(dt);

    public bool UpdateTimer(float dt)
    {
        if (!_running) return false;
        _elapsed += dt;
        if (_duration > 0f && _elapsed <= _duration)
        {
            Progress?.Invoke(_elapsed / _duration);
            return true;
        }
        _running = false;
        Progress?.Invoke(1f);
        OnDone?.Invoke();
        return false;
    }
}
