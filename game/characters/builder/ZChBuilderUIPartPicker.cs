/*
 * Fills a grid with pooled tiles, one per drawing id of a part, and reports the id of a newly
 * tapped one. InitObject must come first, since SetModel does nothing without the pool and
 * controller it stores. SetModel then empties the grid and fills it again on each call.
 */
using System.Numerics;
using Platform;
using Platform.Rendering;

namespace Zaru.CharacterBuilding;

/// <summary>The drawings of the part being edited, in a grid; tapping another one puts it on the character.</summary>
public sealed class ZChBuilderUIPartPicker : Component, IChBuilderObject
{
    /// <summary>The pictures fit tiles of this size on their longer side.</summary>
    public const float MaxIconSide = 92.5f;

    /// <summary>Scene data.</summary>
    public Template? itemTemplate;
    public SceneObject? parentItem;
    public int columns = 3;
    public Vector2 cellSize = new(150f, 150f);

    ZChBuilderController? _controller;
    ZChItemPool<ZChBuilderUIPartPickerItem>? _cacheObject;

    public event Action<string>? OnChange;

    public IReadOnlyList<ZChBuilderUIPartPickerItem> Items => _cacheObject?.Active ?? [];
    public int CreatedItems => _cacheObject?.Created ?? 0;

    public void InitObject(ZChBuilderController controller)
    {
        _controller = controller;
        if (itemTemplate is not null) _cacheObject = new ZChItemPool<ZChBuilderUIPartPickerItem>(itemTemplate, parentItem ?? SceneObject);
    }

    public ZChBuilderUIPartPicker SetModel(CharPartSelectionModel? selection, CharacterPartModel? part)
    {
        if (_cacheObject is null || _controller is null) return this;
        // This runs before the null check below, so a missing part leaves an empty grid. ClearTap
        // also keeps a reused tile from calling OnTapItem twice.
        _cacheObject.RetainAll(i => i.ClearTap());
        if (selection is null || part is null) return this;
        var config = _controller.config;
        var tint = selection.GetColor(part.color);
        // Filtered first, because ZChGrid centres rows by this count: of 4 drawings in 3 columns,
        // the fourth stands alone at x 0.
        var shown = selection.path.FindAll(ZChSpritePath.IsSafeId);
        var index = 0;
        foreach (var spriteId in shown)
        {
            var item = _cacheObject.Release();
            var icon = Runtime.Resources.Load<Sprite>(ZChSpritePath.Join(config.partIconPath, selection.id + "_" + spriteId));
            item.SetData(spriteId, icon, tint, spriteId == part.spriteId, MaxIconSide);
            ZChGrid.Place(item.Transform.Rect, index++, shown.Count, columns, cellSize);
            item.OnTap += OnTapItem;
        }
        return this;
    }

    public void OnTapItem(ZChBuilderUIPartPickerItem item)
    {
        if (item.IsSelected) return;
        // The marks move before OnChange is raised, so its handlers already find the new tile
        // selected.
        foreach (var other in Items) other.SetSelected(other == item);
        OnChange?.Invoke(item.SpriteId);
    }

    public void Show(bool flag) => SceneObject.SetActive(flag);
}
