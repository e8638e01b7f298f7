namespace Numbo.Framework.Core.Timers;

/// <summary>Runs a callback at the end of every period, a limited number of times or forever (repeat -1).</summary>
public sealed class PeriodicTimer
{
    readonly Action _callback;
    readonly ObservableTimer _timer;
    readonly int _repeat;
    int _counter;

    public PeriodicTimer(float duration, Action callback) : this(duration, -1, callback) { }

    public PeriodicTimer(float duration, int repeat, Action callback)
    {
        _callback = callback;
        _repeat = repeat;
        _timer = new ObservableTimer(duration);
        _timer.OnDone += OnPeriodEnd;
    }

    public int Count => _counter;

    public void Update(float dt) => _timer.UpdateTimer(dt);

    void OnPeriodEnd()
    {
        if (_repeat < 0 || _counter < _repeat)
        {
            _callback();
            _timer.Reset();
        }
        _counter++;
    }
}
