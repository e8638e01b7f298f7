using System.Numerics;
using Numbo.Game.State.Models;
using Numbo.Platform.Core;
using Numbo.Platform.Input;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Game.Characters.Builder;

/// <summary>
/// The shade slider: a bar showing the range from its darkest to its lightest end, and a round handle the child
/// drags along it. Every move reports the new value and colour. On the keyboard the arrows move the handle a step
/// and Enter steps it on along the bar, round to the dark end after the light one.
/// </summary>
public sealed class BuilderShadeSlider : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler, IFocusAdjustable
{
    /// <summary>How far one arrow key moves the handle, and one Enter.</summary>
    public const float ArrowStep = 0.1f;
    public const float EnterStep = 0.25f;

    public enum Direction { Horizontal = 0, Vertical = 1 }

    /// <summary>Scene data.</summary>
    public Direction direction = Direction.Horizontal;
    public UiImage? navigator;

    UiImage? _imgBar;
    ColorRangeData? _data;
    float _curValue;
    Camera2D? _camera;
    Material? _imgMat;

    public event Action<Color>? OnChangeColor;
    public event Action<float>? OnChangeValue;

    /// <summary>Raised when the finger leaves the slider, once a drag of the shade is over.</summary>
    public event Action? OnRelease;

    public ColorRangeData? Range => _data;

    public float CurrentValue
    {
        get => _curValue;
        set
        {
            _curValue = value;
            Refresh();
        }
    }

    public void InitSlider(BuilderController controller)
    {
        _camera = controller.renderCamera;
        _imgBar = Get<UiImage>();
        if (_imgBar is not null)
        {
            _imgMat = new Material(_imgBar.Material);
            _imgBar.Material = _imgMat;
        }
    }

    public BuilderShadeSlider SetData(ColorRangeData range, float v)
    {
        _data = range;
        _imgMat?.SetColor(Material.ColorProperty, range.bottomLimit);
        _imgMat?.SetColor(Material.Color2Property, range.topLimit);
        _curValue = v;
        Refresh();
        return this;
    }

    public void Show(bool flag) => SceneObject.SetActive(flag);

    float HalfLength
    {
        get
        {
            var size = Transform.Rect?.Size ?? Vector2.Zero;
            return (direction == Direction.Horizontal ? size.X : size.Y) / 2f;
        }
    }

    void Refresh()
    {
        if (_data is null) return;
        var h = HalfLength;
        var v = Clamped(_curValue);
        if (navigator?.Transform.Rect is { } nav)
        {
            var p = nav.AnchoredPosition;
            var along = 2f * h * v - h;
            nav.AnchoredPosition = direction == Direction.Horizontal ? new Vector2(along, p.Y) : new Vector2(p.X, along);
        }
        var color = _data.GetColor(_curValue);
        OnChangeColor?.Invoke(color);
        OnChangeValue?.Invoke(_curValue);
        if (navigator is not null) navigator.Color = color;
    }

    public void OnPointerDown(PointerEventData eventData) => OnPointerChange(eventData.Position);
    public void OnDrag(PointerEventData eventData) => OnPointerChange(eventData.Position);

    public void OnPointerUp(PointerEventData eventData)
    {
        OnPointerChange(eventData.Position);
        OnRelease?.Invoke();
    }

    public void Adjust(int direction) => SetByKey(_curValue + Math.Sign(direction) * ArrowStep);

    public void StepOn()
    {
        // The next mark along the bar; from the light end, back to the dark one.
        var v = Clamped(_curValue);
        SetByKey(v >= 1f - 1e-3f ? 0f : MathF.Min(1f, (MathF.Floor(v / EnterStep + 1e-3f) + 1f) * EnterStep));
    }

    // A key press is a whole change, as a finger lifting off the bar is.
    void SetByKey(float v)
    {
        if (_data is null) return;
        _curValue = Clamped(v);
        Refresh();
        OnRelease?.Invoke();
    }

    static float Clamped(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 0f;

    /// <summary>A screen point along the bar: its start gives 0, its end 1, beyond them the nearer end.</summary>
    public void OnPointerChange(Vector2 screen)
    {
        var local = Transform.InverseTransformPoint(screen);
        var h = HalfLength;
        var along = direction == Direction.Horizontal ? local.X : local.Y;
        _curValue = h <= 0f ? 0f : Math.Clamp((h + along) / (2f * h), 0f, 1f);
        Refresh();
    }
}
