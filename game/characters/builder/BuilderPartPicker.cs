/*
 * Fills a grid with one tile per usable drawing of the part being edited and reports the id of a
 * newly tapped one through OnChange. InitObject has to run before SetModel, because it creates the
 * tile pool; until then SetModel does nothing. A tap moves the selection mark first and raises the
 * event afterwards, so changing the character is left to the listener.
 */
using System.Numerics;
using Numbo.Game.Characters.Parts;
using Numbo.Game.State.Models;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Characters.Builder;

/// <summary>The drawings of the part being edited, in a grid; tapping another one puts it on the character.</summary>
public sealed class BuilderPartPicker : Component, IBuilderPicker
{
    /// <summary>The pictures fit tiles of this size on their longer side.</summary>
    public const float MaxIconSide = 92.5f;

    /// <summary>Scene data.</summary>
    public Template? itemTemplate;
    public SceneObject? parentItem;
    public int columns = 3;
    public Vector2 cellSize = new(150f, 150f);

    BuilderController? _controller;
    PickerItemPool<BuilderPartTile>? _cacheObject;

    public event Action<string>? OnChange;

    public IReadOnlyList<BuilderPartTile> Items => _cacheObject?.Active ?? [];
    public int CreatedItems => _cacheObject?.Created ?? 0;

    public void InitObject(BuilderController controller)
    {
        _controller = controller;
        if (itemTemplate is not null) _cacheObject = new PickerItemPool<BuilderPartTile>(itemTemplate, parentItem ?? SceneObject);
    }

    public BuilderPartPicker SetModel(CharPartSelectionModel? selection, CharacterPartModel? part)
    {
        if (_cacheObject is null || _controller is null) return this;
        // Done before the null check, so a missing part leaves an empty grid. Clearing the tap
        // handlers keeps a reused tile from calling OnTapItem twice after the subscription below.
        _cacheObject.GiveBackAll(i => i.ClearTap());
        if (selection is null || part is null) return this;
        var config = _controller.config;
        var tint = selection.GetColor(part.color);
        // Filtered ahead of the loop, so the count given to PickerGrid matches the tiles really
        // placed.
        var shown = selection.path.FindAll(PartSpritePath.IsSafeId);
        var index = 0;
        foreach (var spriteId in shown)
        {
            var item = _cacheObject.Take();
            var icon = Runtime.Resources.Load<Sprite>(PartSpritePath.Join(config.partIconPath, selection.id + "_" + spriteId));
            item.SetData(spriteId, icon, tint, spriteId == part.spriteId, MaxIconSide);
            PickerGrid.Place(item.Transform.Rect, index++, shown.Count, columns, cellSize);
            item.OnTap += OnTapItem;
        }
        return this;
    }

    public void OnTapItem(BuilderPartTile item)
    {
        if (item.IsSelected) return;
        foreach (var other in Items) other.SetSelected(other == item);
        OnChange?.Invoke(item.SpriteId);
    }

    public void Show(bool flag) => SceneObject.SetActive(flag);
}
