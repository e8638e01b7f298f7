using Numbo.Framework.Core.Timers;
using Numbo.Framework.Tween.Slot;

namespace Numbo.Framework.Tween.Motion;

/// <summary>A value running back and forth: bouncing arrows, pulsing scales. Its owner calls <see cref="Update"/> each frame.</summary>
public class PingPong : ISlotTween
{
    public const int Endless = -1;

    public event Action<float>? Current;
    public event Action? OnDone;
    public event Action? OnSwitch;

    readonly PingPongOptions _options;
    int _counter;
    bool _isBackwards;
    ObservableTimer? _timer;
    ObservableTimer? _leg;

    public PingPong(float f, float t, float duration, int count = Endless) : this(f, t, duration, 0f, count) { }

    public PingPong(float f, float t, float duration, float delay, int count = Endless)
        : this(new PingPongOptions { From = f, To = t, Duration = duration, Delay = delay, Count = count }) { }

    public PingPong(PingPongOptions options)
    {
        _options = options;
        if (options.Delay > 0f)
        {
            var delay = new ObservableTimer(options.Delay);
            delay.OnDone += StartFirstLeg;
            _timer = delay;
        }
        else
        {
            StartFirstLeg();
        }
    }

    public bool IsPlaying => _timer is not null;

    public void Update(float dt) => _timer?.UpdateTimer(dt);

    void ISlotTween.Advance(float dt) => Update(dt);

    /// <summary>Stops where it is, without <see cref="OnDone"/>.</summary>
    public void Stop() => _timer = null;

    void StartFirstLeg()
    {
        // One leg timer serves every leg: it is restarted at each switch, so an endless ping-pong costs nothing per leg.
        _leg = new ObservableTimer(_options.Duration);
        _leg.Progress += OnLegProgress;
        _leg.OnDone += OnLegEnd;
        _timer = _leg;
    }

    void OnLegProgress(float p) => Current?.Invoke(_options.GetCurrent(_isBackwards ? 1f - p : p));

    void OnLegEnd()
    {
        var endValue = _isBackwards ? _options.From : _options.To;
        if (_options.Count != Endless)
        {
            _counter++;
            if (_counter >= _options.Count)
            {
                _timer = null;
                Current?.Invoke(endValue);
                OnDone?.Invoke();
                return;
            }
        }
        Current?.Invoke(endValue);
        _isBackwards = !_isBackwards;
        _leg!.Reset();
        OnSwitch?.Invoke();
    }
}
