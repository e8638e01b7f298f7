using System.Numerics;
using Numbo.Framework.Tween.Interpolation;
using Numbo.Framework.Tween.Motion;
using Numbo.Framework.Tween.Sequence;

namespace Numbo.Framework.Tween.Factory;

/// <summary>
/// The stock effects: pulses, shakes and curved moves. Every result is already started; its owner
/// advances it each frame and listens to its values and its end.
/// </summary>
public static class TweenEffects
{
    // Growing takes a little longer than settling back, which reads as a springy "boing".
    const float PulseUpSeconds = 0.09f;
    const float PulseDownSeconds = 0.05f;

    public static InterpolationSequence<InterpolationVec2, Vector2> Pulse(PulseOptions? options = null)
    {
        options ??= new PulseOptions();
        var steps = new List<InterpolationVec2>();
        var grown = options.InitScale + new Vector2(options.ScaleDelta, options.ScaleDelta);
        for (var i = 0; i < options.Count; i++)
        {
            steps.Add(new InterpolationVec2(new Timing(options.TimeMultiplier * PulseUpSeconds, options.Easing), options.InitScale, grown, false));
            steps.Add(new InterpolationVec2(new Timing(options.TimeMultiplier * PulseDownSeconds, options.Easing), grown, options.InitScale, false));
        }
        return new InterpolationSequence<InterpolationVec2, Vector2>(steps, true);
    }

    public static InterpolationSequence<InterpolationFloat, float> ShakeRotate(ShakeRotateOptions? options = null)
    {
        options ??= new ShakeRotateOptions();
        var timing = new Timing(options.Duration, options.Easing);
        var steps = new List<InterpolationFloat>();
        for (var i = 0; i < options.Count; i++)
        {
            steps.Add(new InterpolationFloat(timing, 0f, options.Rotation, false));
            steps.Add(new InterpolationFloat(timing, options.Rotation, -options.Rotation, false));
            steps.Add(new InterpolationFloat(timing, -options.Rotation, 0f, false));
        }
        return new InterpolationSequence<InterpolationFloat, float>(steps, true);
    }

    /// <summary>Each offset moves on from where the last one ended; the last step comes home to initPos.</summary>
    public static InterpolationSequence<InterpolationVec2, Vector2> ShakeMove(Vector2 initPos, float duration, IReadOnlyList<Vector2>? offsets)
    {
        var steps = new List<InterpolationVec2>();
        var at = initPos;
        foreach (var offset in offsets ?? [])
        {
            var next = at + offset;
            steps.Add(new InterpolationVec2(new Timing(duration), at, next, false));
            at = next;
        }
        steps.Add(new InterpolationVec2(new Timing(duration), at, initPos, false));
        return new InterpolationSequence<InterpolationVec2, Vector2>(steps, true);
    }

    public static InterpolationFloat BezierMove(BezierMoveOptions options)
    {
        var mid = options.From + (options.To - options.From) * 0.5f + options.ControlPoint;
        var lerper = new InterpolationFloat(0f, 1f, options.Duration, options.Delay);
        lerper.OnLerp += t => options.CurPos?.Invoke(BezierCurve.Quadratic(options.From, mid, options.To, t));
        lerper.OnDone += () => options.OnDone?.Invoke();
        return lerper;
    }
}
