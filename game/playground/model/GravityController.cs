using System.Numerics;
using Numbo.Framework.Core.Generic;
using Numbo.Framework.Tween.Motion;
using Numbo.Platform.Core;

namespace Numbo.Game.Playground.Model;

/// <summary>
/// The playground's gravity: a fall is a straight line at constant speed that always takes about 1 / FallSpeed
/// seconds, whatever its length, and ends in a small hop of 5% of the height fallen.
/// </summary>
public sealed class GravityController
{
    public const float DefaultFallSpeed = 5f;
    public const float BounceDuration = 0.15f;
    public const float LandingHop = 0.05f;

    public sealed class Options
    {
        public Transform? Transform;
        public Action<float>? Progress;
        public float FallSpeed = DefaultFallSpeed;
    }

    readonly Options _options;
    ProjectileMotion? _bouncer;
    float _distance;
    Vector2 _from;
    Vector2 _to;
    float _t;
    Action? _onFallen;

    public GravityController(Options options) => _options = options;

    public ObservableValue<bool> IsFalling { get; } = new(false);
    public bool IsBouncing => _bouncer is not null;

    /// <summary>Where a fall under way ends, in the parent's space; none when not falling.</summary>
    public Vector2? Landing => IsFalling.Value ? _to : null;

    /// <summary>Falls to a world point; asked again while falling, it keeps the fall it has.</summary>
    public void Fall(Vector2 to, Action? onDone)
    {
        if (IsFalling.Value || _options.Transform is not { } t) return;
        IsFalling.Next(true);
        var p = t.LocalPosition;
        _from = new Vector2(p.X, p.Y);
        _to = t.Parent is { } parent ? parent.InverseTransformPoint(to) : to;
        _t = 0f;
        _onFallen = onDone;
        _distance = Math.Abs(_from.Y - _to.Y);
    }

    /// <summary>A hop up and back to where it stands, <paramref name="height"/> high.</summary>
    public void Bounce(float height, Action? onDone)
    {
        if (_options.Transform is not { } t) return;
        var p = t.LocalPosition;
        var at = new Vector2(p.X, p.Y);
        _bouncer = new ProjectileMotion(new ProjectileMotion.Options
        {
            From = at,
            To = at,
            Duration = BounceDuration,
            ArcHeight = height,
            OnLaunching = ev =>
            {
                t.LocalPosition = new Vector3(t.LocalPosition.X, ev.Pos.Y, t.LocalPosition.Z);
                _options.Progress?.Invoke(1f - ev.LerpProgress);
            },
            OnDone = () =>
            {
                _bouncer = null;
                onDone?.Invoke();
            },
        }).Launch();
    }

    /// <summary>Stops a fall where it is and drops a hop (the child grabbed it).</summary>
    public void Clear()
    {
        _bouncer = null;
        _onFallen = null;
        IsFalling.Next(false);
    }

    public void Update(float dt)
    {
        _bouncer?.Update(dt);
        if (!IsFalling.Value || _options.Transform is not { } t) return;
        var s = _t + _options.FallSpeed * dt;
        _t = Math.Min(s, 1f);
        var p = Vector2.Lerp(_from, _to, _t);
        t.LocalPosition = new Vector3(p, t.LocalPosition.Z);
        _options.Progress?.Invoke(_t);
        if (s <= 1f) return;
        IsFalling.Next(false);
        Bounce(_distance * LandingHop, null);
        var fallen = _onFallen;
        _onFallen = null;
        fallen?.Invoke();
    }
}
