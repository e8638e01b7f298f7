using System.Numerics;
using Numbo.Framework.Input;
using Numbo.Framework.Tween.Easings;
using Numbo.Game.Playground.Model;
using Numbo.Game.State.Models;
using Numbo.Platform.Core;
using Numbo.Platform.Input;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Playground.Garden;

/// <summary>
/// A seed packet of one plant kind. The child carries it over an empty bed to plant that kind there; the packet is
/// never used up, and let go it falls back to the grass like anything else. Packets are not saved: each visit they
/// stand in their row again.
/// </summary>
public sealed class SeedPacket : Component, IPlayObject, ICanDrag, IHasGravity, IHasLayer, ICarriable, IFocusable
{
    /// <summary>Scene data.</summary>
    public SpriteView? sr;
    public SortingGroup? sortGroup;
    public float fallSpeed = GravityController.DefaultFallSpeed;

    GravityController? _gravityHandler;
    PlaygroundController? _gc;
    DragController? _dragHandler;

    public string Id { get; private set; } = "";
    public string ObjectId => SceneObject.Name;
    public Vector2 Pos => new(Transform.Position.X, Transform.Position.Y);

    public Action? OnStartDrag { get; set; }
    public Action? OnEndDrag { get; set; }
    public SceneObject DragGameObject => SceneObject;
    public Rect DragBounds => sr?.WorldBounds ?? default;
    public Rect LayerBounds => DragBounds;
    public bool IsLayerDisabled { get; set; }
    public SortingGroup? SortGroup => sortGroup;
    bool ICarriable.IsHeld => _gc?.IsHolding(this) == true;
    bool IFocusable.CanFocus => _gc is not null;

    /// <summary>Makes the packet one of a kind: its id, its name in the scene and its drawing.</summary>
    public void SetModel(PlantModel model, Sprite? sprite)
    {
        Id = model.id;
        SceneObject.Name = model.id;
        if (sr is not null) sr.Sprite = sprite;
    }

    public void InitObject(PlaygroundController gc)
    {
        _gc = gc;
        _gravityHandler = new GravityController(new GravityController.Options { Transform = Transform, FallSpeed = fallSpeed });
        _dragHandler = new DragController(new DragController.Options
        {
            Draggable = this,
            Transform = Transform,
            OnDragParent = gc.rootSpriteGroup,
            SortGroup = sortGroup,
            MaxSortIdx = gc.maxDragSortIdx,
            DragSortingLayer = gc.dragSortingLayer,
        });
        OnStartDrag += () => _gravityHandler.Clear();
    }

    public bool OnFocus(Vector2 pos)
    {
        if (_dragHandler is null || !DragBounds.Contains(pos)) return false;
        IsLayerDisabled = false;
        return _dragHandler.OnFocus(pos);
    }

    public void OnDragging(Vector2 pos) => _dragHandler?.OnDrag(pos);

    public bool OnDragEnd(Vector2 pos)
    {
        _dragHandler?.OnDragEnd(pos);
        return true;
    }

    public void Fall(Vector2 to, Action? onDone) => _gravityHandler?.Fall(to, onDone);

    public void Bounce(float height, Action? onDone) => _gravityHandler?.Bounce(height, onDone);

    public override void Update(float dt)
    {
        _dragHandler?.Update(dt);
        _gravityHandler?.Update(dt);
    }
}
