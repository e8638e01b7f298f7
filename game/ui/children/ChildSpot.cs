using System.Numerics;
using Numbo.Game.State.Children;
using Numbo.Platform.Core;
using Numbo.Platform.Input;

namespace Numbo.Game.UI.Children;

/// <summary>
/// One child on "who is playing?": their podium and friend, one big tap area. It dips under the finger and, when
/// the finger is lifted over it, says which child this is.
/// </summary>
public sealed class ChildSpot : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IFocusable
{
    public float pressedScale = 0.94f;

    float _restScale = 1f;
    bool _pressed;

    /// <summary>The size it stands at when not pressed; the layout sets it.</summary>
    public float RestScale
    {
        get => _restScale;
        set
        {
            _restScale = value;
            SetScale(_pressed ? value * pressedScale : value);
        }
    }

    public ChildModel Child { get; set; } = new();
    public event Action<ChildSpot>? OnTap;

    bool IFocusable.CanFocus => Enabled;

    public void OnPointerDown(PointerEventData eventData)
    {
        _pressed = true;
        SetScale(_restScale * pressedScale);
    }

    public void OnPointerUp(PointerEventData eventData) => Release();

    public void OnPointerClick(PointerEventData eventData) => OnTap?.Invoke(this);

    public override void OnDisable() => Release();

    void Release()
    {
        if (!_pressed) return;
        _pressed = false;
        SetScale(_restScale);
    }

    void SetScale(float s) => Transform.LocalScale = new Vector3(s, s, Transform.LocalScale.Z);
}
