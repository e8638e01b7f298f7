using System.Numerics;

namespace Zaru.CharacterBuilding;

/// <summary>
/// A point travelling from one place to another along a quadratic curve over a fixed time, at an even pace
/// in the curve's parameter. Reports the point and the progress each step; the last step lands exactly on the
/// end. A time of zero or less arrives on the first step.
/// </summary>
public sealed class QuadraticBezierMove(Vector2 from, Vector2 to, Vector2 control, float duration)
{
    float _elapsed;

    public Vector2 From { get; } = from;
    public Vector2 To { get; } = to;

    /// <summary>The curve's middle control point (absolute).</summary>
    public Vector2 Control { get; } = control;

    public float Duration { get; } = duration;
    public bool IsDone { get; private set; }

    /// <summary>A move whose control point is the midpoint of the two ends plus <paramref name="offset"/>.</summary>
    public static QuadraticBezierMove WithOffset(Vector2 from, Vector2 to, Vector2 offset, float duration) =>
        new(from, to, (from + to) * 0.5f + offset, duration);

    public static Vector2 Quadratic(Vector2 p0, Vector2 p1, Vector2 p2, float t)
    {
        var u = 1f - t;
        return p0 * (u * u) + p1 * (2f * u * t) + p2 * (t * t);
    }

    /// <summary>Advances by <paramref name="dt"/>; false once it has arrived (the arriving step included).</summary>
    public bool Step(float dt, out Vector2 position, out float progress)
    {
        if (IsDone)
        {
            position = To;
            progress = 1f;
            return false;
        }
        _elapsed += Math.Max(dt, 0f);
        if (Duration <= 0f || _elapsed >= Duration)
        {
            IsDone = true;
            position = To;
            progress = 1f;
            return false;
        }
        progress = _elapsed / Duration;
        position = Quadratic(From, Control, To, progress);
        return true;
    }
}
