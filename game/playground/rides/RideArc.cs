using System.Numerics;
using Numbo.Framework.Tween.Motion;

namespace Numbo.Game.Playground.Rides;

/// <summary>
/// One leg of a throw, worked out in place: a straight line with an arc on top, as the projectile motion draws it.
/// The rides keep one in a field and step it from their frame, so bouncing for ever costs nothing per bounce.
/// </summary>
public struct RideArc
{
    public Vector2 From;
    public Vector2 To;
    public float Duration;
    public float Height;
    float _time;

    public RideArc(Vector2 from, Vector2 to, float duration, float height)
    {
        From = from;
        To = to;
        Duration = duration;
        Height = height;
        _time = 0f;
        IsRunning = true;
    }

    public bool IsRunning { get; private set; }

    /// <summary>Linear progress 0..1.</summary>
    public readonly float Progress => Duration > 0f ? Math.Clamp(_time / Duration, 0f, 1f) : 1f;

    public readonly Vector2 Position => ProjectileMotion.PositionAt(From, To, Height, Progress);

    /// <summary>Advances; true on the step that reaches the end (the position is then exactly <see cref="To"/>).</summary>
    public bool Step(float dt)
    {
        if (!IsRunning) return false;
        _time += dt;
        if (_time < Duration) return false;
        _time = Duration;
        IsRunning = false;
        return true;
    }

    public void Stop() => IsRunning = false;

    /// <summary>A value uniform in [min, max].</summary>
    public static float Between(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);
}
