/*
 * Paints one swatch from a colour range and a shade value, and reports taps with the item itself
 * as the argument. SetData stores both and repaints through Refresh, while the tick is switched
 * separately by SetSelected.
 */
using Platform;
using Platform.Rendering;
using Platform.UI;

namespace Zaru.CharacterBuilding;

/// <summary>One colour range of the part: a round swatch at the range's remembered shade, ticked when in use.</summary>
public sealed class ZChBuilderUIColorPickerItem : Component
{
    /// <summary>Scene data.</summary>
    public UiImage? imgTarget;
    public SceneObject? imgCheck;

    ZChColorRangeData? _range;
    bool _isSelected;

    public event Action<ZChBuilderUIColorPickerItem>? OnTap;

    /// <summary>
    /// Setting this does not repaint the swatch; call Refresh afterwards, as SetData does.
    /// </summary>
    public float Value { get; set; } = ColorModel.FreshValue;
    public string Id => _range?.id ?? "";
    public ZChColorRangeData? Range => _range;
    public Color Color => _range?.GetColor(Value) ?? Color.White;
    public bool IsSelected => _isSelected;

    public override void Awake()
    {
        // OnTap is read at each click, so handlers added after ClearTap still work.
        if (Get<ZChPressButton>() is { } button) button.OnClick += () => OnTap?.Invoke(this);
    }

    public void SetData(ZChColorRangeData range, float value)
    {
        _range = range;
        Value = value;
        Refresh();
    }

    public void Refresh()
    {
        if (imgTarget is not null) imgTarget.Color = Color;
    }

    public void SetSelected(bool flag)
    {
        _isSelected = flag;
        imgCheck?.SetActive(flag);
    }

    public void ClearTap() => OnTap = null;
}
