/*
 * Animates a finger sprite through four independent channels: a curved glide, a pulse, a circle
 * and a fade. The chaining methods only set a channel up; Update advances them by the frame time,
 * and their callbacks write the position, scale or alpha. Glide and circle share the position,
 * while glide and fade share the alpha, so Reset comes first when an earlier motion must not
 * interfere.
 */
using System.Numerics;
using Numbo.Framework.Tween.Interpolation;
using Numbo.Framework.Tween.Motion;
using Numbo.Framework.Tween.Slot;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.UI.Tutorial;

/// <summary>
/// A pointing finger for showing a gesture: it fades, glides along a gentle curve, circles, and pulses.
/// Each of the four runs on its own and the operations chain.
/// </summary>
public sealed partial class TutorFinger : Component
{
    public const float PulseScale = 1.05f;

    /// <summary>Scene data.</summary>
    public SpriteView? fingerSprite;

    readonly TweenSlot _bezier = new();
    readonly TweenSlot _pulse = new();
    CircleMotion? _circular;
    readonly TweenSlot _lerper = new();

    public bool IsGliding => _bezier.IsRunning;
    public bool IsPulsing => _pulse.IsRunning;
    public bool IsCircling => _circular is not null;
    public bool IsFading => _lerper.IsRunning;
    public float Alpha => fingerSprite?.Color.A ?? 0f;

    /// <summary>
    /// Stops all four channels and restores the scale, which a pulse may have left enlarged.
    /// Position, alpha and visibility stay as they were.
    /// </summary>
    public TutorFinger Reset()
    {
        _bezier.Clear();
        _pulse.Clear();
        _circular = null;
        _lerper.Clear();
        SetScale(1f);
        return this;
    }

    public TutorFinger Show(bool flag)
    {
        SceneObject.SetActive(flag);
        return this;
    }

    public TutorFinger ResetAndHide() => Reset().Show(false);

    public TutorFinger SetAlpha(float a)
    {
        if (fingerSprite is not null) fingerSprite.Color = fingerSprite.Color with { A = a };
        return this;
    }

    public TutorFinger SetPos(Vector2 pos)
    {
        Transform.Position = new Vector3(pos, Transform.Position.Z);
        return this;
    }

    public TutorFinger Fade(float from, float to, Timing timing, Action? onDone = null)
    {
        // Applied at once, so the old alpha does not show before the first interpolated value
        // arrives.
        SetAlpha(from);
        var lerp = new InterpolationFloat(timing, from, to);
        lerp.OnLerp += a => SetAlpha(a);
        _lerper.Start(lerp, onDone);
        return this;
    }

    public TutorFinger FadeIn(Timing timing, Action? onDone = null) => Fade(0f, 1f, timing, onDone);
    public TutorFinger FadeOut(Timing timing, Action? onDone = null) => Fade(1f, 0f, timing, onDone);

    public TutorFinger Move(Vector2 to, MoveData? moveData = null) =>
        Move(new Vector2(Transform.Position.X, Transform.Position.Y), to, moveData);

    public TutorFinger Move(Vector2 from, Vector2 to, MoveData? moveData = null)
    {
        var data = moveData ?? new MoveData();
        // The bend is a point on the straight way plus an offset. With the defaults, going from
        // (0, 0) to (10, 0) gives (1, 0) + (0, 2) = (1, 2).
        var control = from + (to - from) * Math.Clamp(data.ControlT, 0f, 1f) + data.ControlPoint;
        var bezier = new BezierCurve(from, to, control, data.Duration, data.Delay);
        bezier.OnStart += () => Show(true).SetAlpha(1f);
        bezier.Time += t =>
        {
            if (data.IsFadeOut) SetAlpha(1f - t);
            data.OnProgress?.Invoke(t);
        };
        bezier.Cur += p => SetPos(p);
        _bezier.Start(bezier, () =>
        {
            // The callback runs before the finger is hidden; without the fade-out the finger stays
            // visible at the end.
            data.OnDone?.Invoke();
            if (data.IsFadeOut) Show(false);
        });
        return this;
    }

    public TutorFinger Circular(Vector2 initPos, float radius, float speed)
    {
        // Reset also ends a running pulse or fade, so start those after this call. The circle has
        // no end of its own and runs until Reset or another Circular.
        Reset().Show(true);
        var circular = new CircleMotion(initPos, radius, speed);
        circular.OnLerp += p => SetPos(p);
        _circular = circular;
        return this;
    }

    public TutorFinger Pulse(int count, float duration, float delay, Action? onDone = null)
    {
        Show(true);
        var pulse = new PingPong(1f, PulseScale, duration, delay, count);
        pulse.Current += SetScale;
        _pulse.Start(pulse, onDone);
        return this;
    }

    /// <summary>
    /// Each finished round of count pulses starts the next from its done callback, so the delay is
    /// repeated before every round.
    /// </summary>
    public TutorFinger PulseInfinitely(int count, float duration, float delay) =>
        Pulse(count, duration, delay, () => PulseInfinitely(count, duration, delay));

    public override void Update(float dt)
    {
        _bezier.Run(dt);
        _pulse.Run(dt);
        _circular?.Update(dt);
        _lerper.Run(dt);
    }

    void SetScale(float s) => Transform.LocalScale = new Vector3(s, s, Transform.LocalScale.Z);
}
