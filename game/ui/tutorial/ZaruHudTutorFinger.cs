/*
 * Animates one finger sprite with up to four tweens, one field each for glide, pulse, circle and
 * fade. The starting methods build a tween, hook its callbacks to the position, scale and alpha
 * setters, and store it; Update then steps whatever is stored. Starting the same kind again
 * replaces the stored tween, which is no longer stepped, so its done callback does not come.
 * Circular clears all four first, while the others leave the rest running.
 */
using System.Numerics;
using Platform;
using Platform.Rendering;
using Vexo.Tween;

namespace Zaru;

/// <summary>
/// A pointing finger for showing a gesture: it fades, glides along a gentle curve, circles, and pulses.
/// Each of the four runs on its own and the operations chain.
/// </summary>
public sealed partial class ZaruHudTutorFinger : Component
{
    public const float PulseScale = 1.05f;

    /// <summary>Scene data.</summary>
    public SpriteView? srFinger;

    VBezierCurve? _bezier;
    VPingPong? _pulse;
    VTweenCircular? _circular;
    InterpolationFloat? _lerper;

    public bool IsGliding => _bezier is not null;
    public bool IsPulsing => _pulse is not null;
    public bool IsCircling => _circular is not null;
    public bool IsFading => _lerper is not null;
    public float Alpha => srFinger?.Color.A ?? 0f;

    /// <summary>
    /// Dropping the references stops the tweens, since only Update steps them. Scale goes back to 1
    /// because a pulse may be cut midway; alpha, position and visibility stay as they are.
    /// </summary>
    public ZaruHudTutorFinger Reset()
    {
        _bezier = null;
        _pulse = null;
        _circular = null;
        _lerper = null;
        SetScale(1f);
        return this;
    }

    public ZaruHudTutorFinger Show(bool flag)
    {
        SceneObject.SetActive(flag);
        return this;
    }

    public ZaruHudTutorFinger ResetAndHide() => Reset().Show(false);

    public ZaruHudTutorFinger SetAlpha(float a)
    {
        if (srFinger is not null) srFinger.Color = srFinger.Color with { A = a };
        return this;
    }

    public ZaruHudTutorFinger SetPos(Vector2 pos)
    {
        Transform.Position = new Vector3(pos, Transform.Position.Z);
        return this;
    }

    public ZaruHudTutorFinger Fade(float from, float to, Timing timing, Action? onDone = null)
    {
        SetAlpha(from);
        var lerp = new InterpolationFloat(timing, from, to);
        lerp.OnLerp += a => SetAlpha(a);
        lerp.OnDone += () =>
        {
            // Cleared only if the field still holds this tween, and before onDone runs, so a
            // callback that starts another fade keeps it.
            if (_lerper == lerp) _lerper = null;
            onDone?.Invoke();
        };
        _lerper = lerp;
        return this;
    }

    public ZaruHudTutorFinger FadeIn(Timing timing, Action? onDone = null) => Fade(0f, 1f, timing, onDone);
    public ZaruHudTutorFinger FadeOut(Timing timing, Action? onDone = null) => Fade(1f, 0f, timing, onDone);

    public ZaruHudTutorFinger Move(Vector2 to, MoveData? moveData = null) =>
        Move(new Vector2(Transform.Position.X, Transform.Position.Y), to, moveData);

    public ZaruHudTutorFinger Move(Vector2 from, Vector2 to, MoveData? moveData = null)
    {
        var data = moveData ?? new MoveData();
        // The bend is a point on the straight line plus an offset: from (0, 0) to (10, 0) with
        // ControlT 0.1 and ControlPoint (0, 2) gives (1, 2).
        var control = from + (to - from) * Math.Clamp(data.ControlT, 0f, 1f) + data.ControlPoint;
        var bezier = new VBezierCurve(from, to, control, data.Duration, data.Delay);
        bezier.OnStart += () => Show(true).SetAlpha(1f);
        bezier.Time += t =>
        {
            if (data.IsFadeOut) SetAlpha(1f - t);
            data.OnProgress?.Invoke(t);
        };
        bezier.Cur += p => SetPos(p);
        bezier.OnDone += () =>
        {
            if (_bezier == bezier) _bezier = null;
            data.OnDone?.Invoke();
            // Comes after OnDone, so a fading glide ends hidden even if that callback showed the
            // finger.
            if (data.IsFadeOut) Show(false);
        };
        _bezier = bezier;
        return this;
    }

    public ZaruHudTutorFinger Circular(Vector2 initPos, float radius, float speed)
    {
        Reset().Show(true);
        var circular = new VTweenCircular(initPos, radius, speed);
        circular.OnLerp += p => SetPos(p);
        _circular = circular;
        return this;
    }

    public ZaruHudTutorFinger Pulse(int count, float duration, float delay, Action? onDone = null)
    {
        Show(true);
        var pulse = new VPingPong(1f, PulseScale, duration, delay, count);
        pulse.Current += SetScale;
        pulse.OnDone += () =>
        {
            if (_pulse == pulse) _pulse = null;
            onDone?.Invoke();
        };
        _pulse = pulse;
        return this;
    }

    /// <summary>
    /// The done callback of each round starts the next, with the delay applied again; Reset or
    /// another Pulse ends the chain.
    /// </summary>
    public ZaruHudTutorFinger PulseInfinitely(int count, float duration, float delay) =>
        Pulse(count, duration, delay, () => PulseInfinitely(count, duration, delay));

    public override void Update(float dt)
    {
        _bezier?.Update(dt);
        _pulse?.Update(dt);
        _circular?.Update(dt);
        // Stepped last, so a fade's alpha wins over the one a fading glide sets in the same frame.
        _lerper?.Run(dt);
    }

    void SetScale(float s) => Transform.LocalScale = new Vector3(s, s, Transform.LocalScale.Z);
}
