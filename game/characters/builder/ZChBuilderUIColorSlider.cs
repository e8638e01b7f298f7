using System.Numerics;
using Platform;
using Platform.Input;
using Platform.Rendering;
using Platform.UI;

namespace Zaru.CharacterBuilding;

/// <summary>
/// The shade slider: a bar showing the range from its darkest to its lightest end, and a round handle the child
/// drags along it. Every move reports the new value and colour.
/// </summary>
public sealed class ZChBuilderUIColorSlider : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler, IPointerSurface
{
    public enum Direction { Horizontal = 0, Vertical = 1 }

    /// <summary>Scene data.</summary>
    public Direction direction = Direction.Horizontal;
    public UiImage? navigator;

    UiImage? _imgBar;
    ZChColorRangeData? _data;
    float _curValue;
    Camera2D? _camera;
    Material? _imgMat;

    public event Action<Color>? OnChangeColor;
    public event Action<float>? OnChangeValue;

    /// <summary>Raised when the finger leaves the slider, once a drag of the shade is over.</summary>
    public event Action? OnRelease;

    public ZChColorRangeData? Range => _data;

    public float CurrentValue
    {
        get => _curValue;
        set
        {
            _curValue = value;
            Refresh();
        }
    }

    public void InitSlider(ZChBuilderController controller)
    {
        _camera = controller.renderCamera;
        _imgBar = Get<UiImage>();
        if (_imgBar is not null)
        {
            _imgMat = new Material(_imgBar.Material);
            _imgBar.Material = _imgMat;
        }
    }

    public ZChBuilderUIColorSlider SetData(ZChColorRangeData range, float v)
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
        var v = float.IsFinite(_curValue) ? Math.Clamp(_curValue, 0f, 1f) : 0f;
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
