using System.Numerics;
using Numbo.Platform.Core;
using Numbo.Platform.Input;
using Numbo.Platform.Rendering;

namespace Numbo.Framework.Input;

/// <summary>
/// A press-and-release on an object. The tap is confirmed (<see cref="OnEndInside"/>) only when the finger
/// is lifted over the object's shape, so a child can change their mind by sliding off. Nothing happens
/// until <see cref="InitTappable"/>; owners set <see cref="Disabled"/> to ignore presses for a while
/// (during an animation, say).
/// </summary>
public abstract class Tappable : Component, IPointerDownHandler, IPointerUpHandler, IFocusable
{
    bool IFocusable.CanFocus => !Disabled;

    float? _releaseScale;
    PressScale? _pressEase;

    /// <summary>While true, presses and releases are ignored. True until <see cref="InitTappable"/>.</summary>
    public bool Disabled { get; set; } = true;

    public event Action<PointerEventData>? OnStartTap;
    public event Action<PointerEventData>? OnEndOutside;
    public event Action<PointerEventData>? OnEndInside;

    /// <summary>Raised on every release, inside or outside, after the inside or outside callback.</summary>
    public event Action<PointerEventData>? OnEndTap;

    protected Camera2D? _camera;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (Disabled) return;
        OnStartTap?.Invoke(eventData);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (Disabled)
        {
            // Disabled while held: the release is ignored, but the object must not stay shrunk.
            RestoreReleaseScale();
            return;
        }
        OnTap(eventData);
        OnEndTap?.Invoke(eventData);
    }

    /// <summary>Tests the release point against the shape and raises the inside or outside callback.</summary>
    protected abstract void OnTap(PointerEventData eventData);

    protected void EndTap(bool inside, PointerEventData eventData)
    {
        if (inside) OnEndInside?.Invoke(eventData);
        else OnEndOutside?.Invoke(eventData);
    }

    public virtual void InitTappable(Camera2D? camera)
    {
        _camera = camera;
        Disabled = false;
    }

    /// <summary>
    /// Press feedback: the object's x and y scale become <paramref name="startTapScale"/> on press and
    /// <paramref name="endTapScale"/> on release, at once, or eased over <paramref name="duration"/> seconds.
    /// </summary>
    public void AddScaleListener(float startTapScale, float endTapScale, float duration = 0f)
    {
        PressScale? ease = null;
        if (duration > 0f) ease = Get<PressScale>() ?? SceneObject.Add<PressScale>();
        _pressEase = ease;
        OnStartTap += _ =>
        {
            ScaleTo(startTapScale, duration);
            _releaseScale = endTapScale;
        };
        OnEndTap += _ =>
        {
            ScaleTo(endTapScale, duration);
            _releaseScale = null;
        };
    }

    void ScaleTo(float s, float duration)
    {
        if (_pressEase is { } ease) ease.ScaleTo(s, duration);
        else SetPlanarScale(s);
    }

    void SetPlanarScale(float s) => Transform.LocalScale = new Vector3(s, s, Transform.LocalScale.Z);

    /// <summary>Puts the release scale back at once, stopping any ease.</summary>
    void RestoreReleaseScale()
    {
        if (_releaseScale is not { } s) return;
        _pressEase?.ScaleTo(s, 0f);
        SetPlanarScale(s);
        _releaseScale = null;
    }

    /// <summary>Switched off while held, the release never comes: put the scale back now.</summary>
    public override void OnDisable() => RestoreReleaseScale();

    /// <summary>The release point in the world, through the camera given at init (else the main camera).</summary>
    protected Vector2? ToWorld(Vector2 screen)
    {
        var camera = _camera ?? PointerRaycaster.MainCamera(Runtime);
        if (camera is null) return null;
        var w = camera.ScreenToWorldPoint(screen);
        return new Vector2(w.X, w.Y);
    }
}
