using System.Numerics;
using Numbo.Platform.Core;
using Numbo.Platform.Input;

namespace Numbo.Game.Characters.Select;

/// <summary>
/// A round UI button of the character screens: it dips while pressed, so the child sees the tap land at once,
/// and reports a click when the finger is lifted over it.
/// </summary>
public sealed class PressButton : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>Scene data: the scale while pressed.</summary>
    public float pressedScale = 0.92f;

    float _restScale = 1f;
    bool _pressed;

    public event Action? OnClick;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!_pressed) _restScale = Transform.LocalScale.X;
        _pressed = true;
        SetScale(_restScale * pressedScale);
    }

    public void OnPointerUp(PointerEventData eventData) => Release();

    public void OnPointerClick(PointerEventData eventData) => OnClick?.Invoke();

    /// <summary>Switched off while held (the screen is leaving): the button must not stay dipped.</summary>
    public override void OnDisable() => Release();

    void Release()
    {
        if (!_pressed) return;
        _pressed = false;
        SetScale(_restScale);
    }

    void SetScale(float s) => Transform.LocalScale = new Vector3(s, s, Transform.LocalScale.Z);
}
