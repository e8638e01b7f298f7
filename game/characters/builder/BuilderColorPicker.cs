using System.Numerics;
using Numbo.Game.State.Models;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Characters.Builder;

/// <summary>
/// The colour ranges of the part being edited as swatches, with the shade slider of the one in use. Each range
/// remembers its shade while the screen is open, starting from the shade the character already has, so looking at
/// a part never changes it.
/// </summary>
public sealed class BuilderColorPicker : Component, IBuilderPicker
{
    /// <summary>Scene data.</summary>
    public Template? itemTemplate;
    public SceneObject? parentItem;
    public BuilderShadeSlider? slider;
    public int columns = 6;
    public Vector2 cellSize = new(84f, 84f);

    BuilderController? _controller;
    CharacterPartModel? _curPartModel;
    CharPartSelectionModel? _selectionModel;
    PickerItemPool<BuilderColorSwatch>? _cacheObject;
    readonly Dictionary<string, float> _cacheColorValues = new(StringComparer.Ordinal);

    public event Action<Color>? OnChange;

    /// <summary>A change the child finished (a swatch tapped, the slider let go): the moment to save.</summary>
    public event Action? OnCommit;

    public BuilderColorSwatch? SelectedItem { get; private set; }
    public IReadOnlyList<BuilderColorSwatch> Items => _cacheObject?.Active ?? [];

    public void InitObject(BuilderController controller)
    {
        _controller = controller;
        if (itemTemplate is not null) _cacheObject = new PickerItemPool<BuilderColorSwatch>(itemTemplate, parentItem ?? SceneObject);
        if (slider is null) return;
        slider.InitSlider(controller);
        slider.OnChangeValue += OnSliderValue;
        slider.OnRelease += () => OnCommit?.Invoke();
    }

    public BuilderColorPicker SetModel(CharPartSelectionModel? selection, CharacterPartModel? part)
    {
        _curPartModel = part;
        _selectionModel = selection;
        SelectedItem = null;
        _cacheObject?.GiveBackAll(i => i.ClearTap());
        // The range the part wears shows the part's own shade, even if another part left a different one.
        if (part?.color is { id.Length: > 0 } worn) _cacheColorValues[worn.id] = Stored(worn.value);
        if (_cacheObject is not null && selection is not null && part is not null)
        {
            var ranges = selection.colors.FindAll(r => r is not null && r.id.Length > 0);
            for (var i = 0; i < ranges.Count; i++)
            {
                var range = ranges[i];
                var item = _cacheObject.Take();
                item.SetData(range, GetColorValue(range.id));
                var selected = part.color is not null && part.color.id == range.id;
                item.SetSelected(selected);
                if (selected) SelectedItem = item;
                item.OnTap += OnTapItem;
                PickerGrid.Place(item.Transform.Rect, i, ranges.Count, columns, cellSize);
            }
        }
        SetStateSlider();
        return this;
    }

    /// <summary>The shade remembered for a range; the middle the first time a range nobody wears is asked for.</summary>
    public float GetColorValue(string id)
    {
        if (_cacheColorValues.TryGetValue(id, out var v)) return v;
        v = _curPartModel?.color is { } c && c.id == id ? Stored(c.value) : ColorModel.FreshValue;
        _cacheColorValues[id] = v;
        return v;
    }

    static float Stored(float value) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : ColorModel.FreshValue;

    public void OnTapItem(BuilderColorSwatch item)
    {
        if (_curPartModel is null) return;
        foreach (var other in Items) other.SetSelected(other == item);
        _curPartModel.color = new ColorModel(item.Id, item.Value);
        SelectedItem = item;
        _controller?.PlayTapSfx();
        OnChange?.Invoke(item.Color);
        SetStateSlider();
        OnCommit?.Invoke();
    }

    /// <summary>The slider shows the range in use; a part with no colour, or one whose range is gone, has none.</summary>
    public void SetStateSlider()
    {
        if (slider is null) return;
        var range = _curPartModel is { HasColor: true } part ? _selectionModel?.GetRangeData(part.color!.id) : null;
        if (range is null || SelectedItem is null)
        {
            slider.Show(false);
            return;
        }
        slider.SetData(range, SelectedItem.Value);
        slider.Show(true);
    }

    void OnSliderValue(float v)
    {
        if (_curPartModel?.color is not { id.Length: > 0 } color || SelectedItem is null) return;
        _cacheColorValues[color.id] = v;
        color.value = v;
        SelectedItem.Value = v;
        SelectedItem.Refresh();
        OnChange?.Invoke(SelectedItem.Color);
    }

    public void Show(bool flag) => SceneObject.SetActive(flag);
}
