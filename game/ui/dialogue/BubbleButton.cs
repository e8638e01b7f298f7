using System.Numerics;
using Numbo.Platform.Core;
using Numbo.Platform.Input;

namespace Numbo.Game.UI.Dialogue;

/// <summary>A round button inside the bubble (next, skip): it dips when pressed and acts on a tap.</summary>
public sealed class BubbleButton : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>Scale while the finger is down, relative to the button's own scale.</summary>
    public float pressScale = 0.92f;

    Vector3? _restScale;

    public event Action? OnTap;

    public void OnPointerDown(PointerEventData eventData)
    {
        _restScale ??= Transform.LocalScale;
        var s = _restScale.Value;
        Transform.LocalScale = new Vector3(s.X * pressScale, s.Y * pressScale, s.Z);
    }

    public void OnPointerUp(PointerEventData eventData) => Restore();

    public void OnPointerClick(PointerEventData eventData) => OnTap?.Invoke();

    public override void OnDisable() => Restore();

    void Restore()
    {
        if (_restScale is not { } s) return;
        Transform.LocalScale = s;
        _restScale = null;
    }
}
