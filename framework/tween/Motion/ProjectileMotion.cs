using System.Numerics;
using Numbo.Framework.Tween.Interpolation;

namespace Numbo.Framework.Tween.Motion;

/// <summary>A throw: a straight line from From to To with an arc on top, ArcHeight high at the middle.</summary>
public partial class ProjectileMotion
{
    readonly Options _options;
    bool _isLaunching;
    InterpolationFloat? _lerper;

    public ProjectileMotion(Options options) => _options = options;

    public bool IsLaunching => _isLaunching;

    /// <summary>Starts the flight; a second launch while flying changes nothing.</summary>
    public ProjectileMotion Launch()
    {
        if (_isLaunching) return this;
        _isLaunching = true;
        _lerper = new InterpolationFloat(new Timing(_options.Duration, _options.StartDelay), 0f, 1f, false);
        _lerper.OnStart += () => _options.OnStart?.Invoke();
        _lerper.OnLerp += OnLerp;
        _lerper.OnDone += () =>
        {
            _isLaunching = false;
            _lerper = null;
            _options.OnDone?.Invoke();
        };
        _lerper.Start();
        return this;
    }

    public void Update(float dt) => _lerper?.Run(dt);

    public static Vector2 PositionAt(Vector2 from, Vector2 to, float arcHeight, float t)
    {
        var arc = arcHeight * (1f - 4f * (t - 0.5f) * (t - 0.5f));
        return new Vector2(from.X + t * (to.X - from.X), from.Y + t * (to.Y - from.Y) + arc);
    }

    void OnLerp(float t) =>
        _options.OnLaunching?.Invoke(new LaunchEv(PositionAt(_options.From, _options.To, _options.ArcHeight, t), t));
}
