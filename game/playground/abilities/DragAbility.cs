/*
 * Passes the child's drag on a play object to a DragController, which gets the focus, move and
 * release points and each frame's time step. InitAbility only registers a callback; the controller
 * is built when the object raises OnLoadedAbilities, because it needs the sorting group of another
 * ability on the same object. Until then the ability reports itself disabled and refuses focus.
 */
using System.Numerics;
using Numbo.Framework.Input;
using Numbo.Game.Playground.Model;
using Numbo.Platform.Core;
using Numbo.Platform.Input;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Playground.Abilities;

/// <summary>Lets the child pick the object up inside a drawing's box and carry it.</summary>
public sealed class DragAbility : Component, IObjectAbility, ICanDrag, ICarriable, IFocusable
{
    /// <summary>Scene data: the drawing whose box is the grab area.</summary>
    public SpriteView? boundsSprite;

    PlayObjectBase? _obj;
    DragController? _dragHandler;
    IHasLayer? _layerable;

    public Action? OnStartDrag { get; set; }
    public Action? OnEndDrag { get; set; }

    public SceneObject DragGameObject => _obj?.SceneObject ?? SceneObject;
    public Rect DragBounds => boundsSprite?.WorldBounds ?? default;
    public Vector2 Pos => AsVector2((_obj?.Transform ?? Transform).Position);

    bool ICarriable.IsHeld => _obj?.GameController?.IsHolding(this) == true;
    bool IFocusable.CanFocus => !IsDragDisabled;

    public bool IsDragDisabled
    {
        // With no controller yet this reads true, so CanFocus is false; a value set that early is
        // dropped.
        get => _dragHandler?.IsDisabled ?? true;
        set
        {
            if (_dragHandler is not null) _dragHandler.IsDisabled = value;
        }
    }

    public void InitAbility(PlayObjectBase obj)
    {
        _obj = obj;
        obj.OnLoadedAbilities += () =>
        {
            _layerable = obj.GetAbility<IHasLayer>();
            _dragHandler = new DragController(new DragController.Options
            {
                Draggable = this,
                Transform = obj.Transform,
                OnDragParent = obj.GameController?.rootSpriteGroup,
                SortGroup = _layerable?.SortGroup,
                MaxSortIdx = obj.GameController?.maxDragSortIdx ?? 99,
                DragSortingLayer = obj.GameController?.dragSortingLayer ?? SortingLayers.Default,
            });
        };
    }

    public bool OnFocus(Vector2 pos)
    {
        // A disabled drag or a point outside the drawing's box is refused before any state
        // changes.
        if (_dragHandler is not { IsDisabled: false } drag || !DragBounds.Contains(pos)) return false;
        // Being held in a hand switches the depth ordering off, so picking the object up switches
        // it on again.
        if (_layerable is not null) _layerable.IsLayerDisabled = false;
        // Running tweens are stopped before the controller takes the object over.
        _obj?.StopAllTweens();
        return drag.OnFocus(pos);
    }

    public void OnDragging(Vector2 pos) => _dragHandler?.OnDrag(pos);

    public bool OnDragEnd(Vector2 pos)
    {
        _dragHandler?.OnDragEnd(pos);
        return true;
    }

    public void OnSave() { }

    public void OnLoad() { }

    public override void Update(float dt) => _dragHandler?.Update(dt);

    static Vector2 AsVector2(Vector3 v) => new(v.X, v.Y);
}
