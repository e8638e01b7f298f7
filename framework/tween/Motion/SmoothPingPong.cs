using Numbo.Framework.Tween.Interpolation;

namespace Numbo.Framework.Tween.Motion;

/// <summary>
/// A ping-pong that eases in from a rest value and, when it has a finite count, back to it:
/// the rocking toy starts and stops gently instead of jumping to its first swing.
/// </summary>
public partial class SmoothPingPong
{
    public event Action<float>? Current;
    public event Action? OnDone;

    PingPong? _pingPong;
    InterpolationFloat? _smoother;
    readonly PingPongOptions _options;
    readonly InitOptions _initOptions;
    float _cur;

    public SmoothPingPong(InitOptions initOptions, PingPongOptions options)
    {
        _initOptions = initOptions;
        _options = options;
        _smoother = new InterpolationFloat(initOptions.Value, options.From, options.Duration * 0.5f, initOptions.Delay);
        _smoother.OnLerp += v => Current?.Invoke(v);
        _smoother.OnDone += StartPingPong;
    }

    public SmoothPingPong(float initValue, PingPongOptions options) : this(new InitOptions { Value = initValue }, options) { }

    public bool IsPlaying => _pingPong is not null || _smoother is not null;

    public void Update(float dt)
    {
        _pingPong?.Update(dt);
        _smoother?.Run(dt);
    }

    /// <summary>Stops where it is, without easing back and without <see cref="OnDone"/>.</summary>
    public void Stop()
    {
        _pingPong = null;
        _smoother = null;
    }

    void StartPingPong()
    {
        _smoother = null;
        _pingPong = new PingPong(_options);
        _pingPong.Current += v =>
        {
            _cur = v;
            Current?.Invoke(v);
        };
        _pingPong.OnDone += SmoothEnd;
    }

    void SmoothEnd()
    {
        _pingPong = null;
        _smoother = new InterpolationFloat(_cur, _initOptions.Value, _options.Duration * 0.5f);
        _smoother.OnLerp += v => Current?.Invoke(v);
        _smoother.OnDone += () =>
        {
            _smoother = null;
            OnDone?.Invoke();
        };
    }
}
