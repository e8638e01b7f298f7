/*
 * Shows one colour range as a tappable swatch whose colour is worked out from the range and Value
 * on each read. BuilderColorPicker takes swatches from a pool, fills them with SetData, marks the
 * one in use and listens to OnTap.
 */
using Numbo.Game.Characters.Select;
using Numbo.Game.State.Models;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Game.Characters.Builder;

/// <summary>One colour range of the part: a round swatch at the range's remembered shade, ticked when in use.</summary>
public sealed class BuilderColorSwatch : Component
{
    /// <summary>Scene data.</summary>
    public UiImage? imgTarget;
    public SceneObject? imgCheck;

    ColorRangeData? _range;
    bool _isSelected;

    public event Action<BuilderColorSwatch>? OnTap;

    /// <summary>
    /// Setting this does not repaint the image; call Refresh afterwards, as the picker's slider
    /// handler does.
    /// </summary>
    public float Value { get; set; } = ColorModel.FreshValue;
    public string Id => _range?.id ?? "";
    public ColorRangeData? Range => _range;
    public Color Color => _range?.GetColor(Value) ?? Color.White;
    public bool IsSelected => _isSelected;

    public override void Awake()
    {
        if (Get<PressButton>() is { } button) button.OnClick += () => OnTap?.Invoke(this);
    }

    public void SetData(ColorRangeData range, float value)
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

    /// <summary>
    /// Called before a swatch returns to the pool; otherwise the picker's next subscription would
    /// make one tap run its handler twice.
    /// </summary>
    public void ClearTap() => OnTap = null;
}
