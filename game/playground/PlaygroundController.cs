using System.Numerics;
using Numbo.Framework.Core.Engine;
using Numbo.Framework.Core.Utils;
using Numbo.Game.Playground.Model;
using Numbo.Game.State.Models;
using Numbo.Game.State.Progress;
using Numbo.Game.UI.Widgets;
using Numbo.Platform.Core;
using Numbo.Platform.Input;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Playground;

/// <summary>
/// The playground's scene controller. It keeps the registry of every play object, routes each press, drag and
/// release to the objects that care (a grab takes what is drawn under the finger, taps nearest first, drops offered to every drop
/// target nearest first), scrolls the world sideways when nothing is held, orders objects in depth by their base
/// line, and keeps the saved layout in the progress store. A new kind of play object needs no change here: it says
/// what it is through the interfaces it implements.
/// <para>It receives the presses of the whole play area through a collider that covers the world.</para>
/// </summary>
public sealed partial class PlaygroundController : Component, ISceneController,
    IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerSurface, IKeyboardScroll
{
    /// <summary>A press grabs the nearest draggable within this reach, and only objects this near react to a drag.</summary>
    public const float Reach = 5f;

    /// <summary>How fast the world slides while an object is pushed against the screen's edge, in units per second.</summary>
    public const float EdgeScrollSpeed = 10f;

    /// <summary>Scene data.</summary>
    public Camera2D? renderCamera;
    public List<PlayObjectFactoryModel> factoryObjects = [];
    public List<SceneObject> rootObjects = [];
    public List<SpriteView> dragBounds = [];
    public Transform? scrollGroup;
    public Transform? rootSpriteGroup;
    public int maxDragSortIdx = 99;

    /// <summary>Scene data: the sorting layer a carried object is lifted to, so nothing hides it while it is held.</summary>
    public string dragSortingLayer = SortingLayers.Default;

    /// <summary>Scene data: the part of the scrolling world a saved object may stand in; one found outside is put back.</summary>
    public Rect sceneBounds = new(-1e6f, -1e6f, 2e6f, 2e6f);

    IPlayableDataProvider? _dataProvider;
    readonly List<IPlayObject> _objects = [];
    readonly List<ICanDrag> _draggables = [];
    readonly List<IPlayableTapHandler> _tapHandlers = [];
    readonly List<IPlayableDragStartHandler> _dragStartHandlers = [];
    readonly List<IPlayableDraggingHandler> _draggingHandlers = [];
    readonly List<IPlayableDragEndHandler> _dragEndHandlers = [];
    readonly List<IHasLayer> _layerables = [];
    readonly List<IPlayCover> _covers = [];
    readonly Dictionary<int, ICanDrag> _activeDraggables = [];
    FlickScroll? _scrollHandler;
    float _lastScrollGroupX;
    bool _isDragged;
    int _focusedPointerId;
    bool _hasFocusedPointer;

    // Kept between gestures so a finger moving every frame allocates nothing.
    readonly List<IPlayableTapHandler> _tapScratch = [];
    readonly List<IPlayableDragStartHandler> _dragStartScratch = [];
    readonly List<IPlayableDraggingHandler> _draggingScratch = [];
    readonly List<IPlayableDragEndHandler> _dragEndScratch = [];
    readonly List<IHasLayer> _sortScratch = [];
    static readonly Comparison<IHasLayer> HighestBaseFirst = static (a, b) => b.LayerBounds.Y.CompareTo(a.LayerBounds.Y);

    public event Action<Vector2>? OnDragStart;
    public event Action<Vector2>? OnDragging;
    public event Action<Vector2>? OnDragEnd;
    public event Action<ICanDrag>? OnDragObjectStart;
    public event Action<ICanDrag>? OnDragEndObjectHandled;
    public event Action? OnStartGame;
    public event Action? OnQuitGame;

    /// <summary>Tells everyone the child is leaving; the game's controller calls it on its way out.</summary>
    void RaiseQuitGame() => OnQuitGame?.Invoke();

    /// <summary>Gates for taps and for presses and drags; the playground tutorial closes them while it speaks.</summary>
    public bool CanTap { get; set; } = true;
    public bool CanDrag { get; set; } = true;

    /// <summary>While set, only the tap handlers it lets through take taps: the tutor asks for one thing at a time.</summary>
    public Func<IPlayableTapHandler, bool>? TapFilter { get; set; }

    public ISceneStarter? SceneStarter { get; private set; }
    public GameEngine? Engine => SceneStarter?.Engine;
    public IPlayableDataProvider? DataProvider => _dataProvider;

    public IReadOnlyList<IPlayObject> Objects => _objects;
    public IReadOnlyList<ICanDrag> Draggables => _draggables;
    public IReadOnlyList<IHasLayer> Layerables => _layerables;
    public int HeldCount => _activeDraggables.Count;
    public bool IsHolding(ICanDrag d) => _activeDraggables.ContainsValue(d);

    /// <summary>The arrows at the screen's edge scroll the world half a view on, as a swipe would.</summary>
    public bool ScrollOn(int direction)
    {
        if (_scrollHandler is null || renderCamera is null) return false;
        var before = ScrollX;
        _scrollHandler.AddScroll(-direction * renderCamera.WorldView.Width / 2f);
        return ScrollX != before;
    }
    public FlickScroll? ScrollHandler => _scrollHandler;
    public float ScrollX => scrollGroup?.LocalPosition.X ?? 0f;
    public float MinScrollX { get; private set; }

    // ---- scene start -------------------------------------------------------------------------------

    public void InitSceneController(ISceneStarter sceneStarter)
    {
        SceneStarter = sceneStarter;
        _dataProvider = FindDataProvider(sceneStarter);
        var save = SaveModel;
        if (save is not null)
        {
            RepairRecords(save);
            foreach (var record in save.objs.ToArray()) CreateObjFromFactory(record);
        }

        foreach (var root in rootObjects)
            foreach (var preloader in root.GetAllInChildren<IPreloader>(includeInactive: true))
                preloader.InitPreload(this);
        foreach (var root in rootObjects)
            foreach (var o in root.GetAllInChildren<IPlayObject>(includeInactive: true))
                AddObject(o);
        foreach (var o in _objects.ToArray())
            if (o is IPlayActiveObject ao && save?.GetObjectModel(ao) is { } record)
                ao.OnLoad(record);
        if (save is not null) ReportStrays(save);

        var limit = dragBounds.Count > 0 ? dragBounds[^1].Transform.Position.X : 0f;
        MinScrollX = -limit;
        _scrollHandler = new FlickScroll(new FlickScroll.Options
        {
            MinLimit = -limit,
            MaxLimit = 0f,
            CurValue = () => ScrollX,
            OnScroll = SetScrollX,
        });
        SortLayerables();
        OnStartGame?.Invoke();
        InitHome(sceneStarter);
    }

    IPlayableDataProvider? FindDataProvider(ISceneStarter sceneStarter) =>
        sceneStarter.Engine?.GetSystem<IPlayableDataProvider>(true);

    PlaygroundSaveModel? SaveModel => _dataProvider?.PlayableSaveModel;

    void SetScrollX(float x)
    {
        if (scrollGroup is null) return;
        var p = scrollGroup.LocalPosition;
        scrollGroup.LocalPosition = new Vector3(x, p.Y, p.Z);
    }

    // ---- the registry ------------------------------------------------------------------------------

    public void AddObject(IPlayObject o)
    {
        if (_objects.Contains(o)) return;
        o.InitObject(this);
        if (o is ICanDrag drag) _draggables.Add(drag);
        if (o is IPlayableTapHandler tap) _tapHandlers.Add(tap);
        if (o is IPlayableDragStartHandler start) _dragStartHandlers.Add(start);
        if (o is IPlayableDraggingHandler dragging) _draggingHandlers.Add(dragging);
        if (o is IPlayableDragEndHandler end) _dragEndHandlers.Add(end);
        if (o is IHasLayer layer) _layerables.Add(layer);
        if (o is IPlayCover cover) _covers.Add(cover);
        if (o is IPlayActiveObject ao)
        {
            if (ao.GetAbility<IHasLayer>() is { } l && !ReferenceEquals(l, o)) _layerables.Add(l);
            if (ao.GetAbility<ICanDrag>() is { } d && !ReferenceEquals(d, o)) _draggables.Add(d);
            if (SaveModel is { } save)
            {
                if (!save.TryAddObjectModel(ao) && IsRegisteredId(ao))
                    Report($"two objects are named '{ao.ObjectId}': they share one saved record");
                ao.SaveModel = save.GetObjectModel(ao)!;
            }
        }
        _objects.Add(o);
    }

    bool IsRegisteredId(IPlayActiveObject ao)
    {
        foreach (var o in _objects)
            if (o is IPlayActiveObject other && other.ObjectId.CompareStandard(ao.ObjectId)) return true;
        return false;
    }

    public void RemoveObject(IPlayObject o)
    {
        if (o is ICanDrag drag) _draggables.Remove(drag);
        if (o is IPlayableTapHandler tap) _tapHandlers.Remove(tap);
        if (o is IPlayableDragStartHandler start) _dragStartHandlers.Remove(start);
        if (o is IPlayableDraggingHandler dragging) _draggingHandlers.Remove(dragging);
        if (o is IPlayableDragEndHandler end) _dragEndHandlers.Remove(end);
        if (o is IHasLayer layer) _layerables.Remove(layer);
        if (o is IPlayCover cover) _covers.Remove(cover);
        if (o is IPlayActiveObject ao)
        {
            if (ao.GetAbility<IHasLayer>() is { } l) _layerables.Remove(l);
            if (ao.GetAbility<ICanDrag>() is { } d)
            {
                _draggables.Remove(d);
                ForgetHeld(d);
            }
            SaveModel?.RemoveObjectModel(ao);
        }
        _objects.Remove(o);
    }

    void ForgetHeld(ICanDrag d)
    {
        foreach (var (pointer, held) in _activeDraggables)
            if (ReferenceEquals(held, d))
            {
                _activeDraggables.Remove(pointer);
                return;
            }
    }

    /// <summary>Unregisters the object, deletes its record and destroys it (eaten fruit, a used ice cream).</summary>
    public void ReleaseObject(PlayObjectBase po)
    {
        if (po.SceneObject is null || po.SceneObject.IsDestroyed || !_objects.Contains(po)) return;
        RemoveObject(po);
        po.SceneObject.Destroy();
    }

    public IPlayActiveObject? GetActiveObject(string id)
    {
        foreach (var o in _objects)
            if (o is IPlayActiveObject ao && ao.ObjectId.CompareStandard(id)) return ao;
        return null;
    }

    /// <summary>Fills every active object's record; the progress store writes the file.</summary>
    public void SaveObjects()
    {
        foreach (var o in _objects)
            if (o is IPlayActiveObject ao) ao.OnSave();
    }

    /// <summary>Makes a saved object again from its kind; a record of an unknown kind makes nothing and is kept.</summary>
    public void CreateObjFromFactory(PlayObjectSaveModel model)
    {
        if (string.IsNullOrEmpty(model.facId) || scrollGroup is null) return;
        foreach (var factory in factoryObjects)
        {
            if (!factory.id.CompareStandard(model.facId) || factory.template is null) continue;
            factory.template.Instantiate(scrollGroup, model.id);
            return;
        }
    }

    // ---- depth -------------------------------------------------------------------------------------

    /// <summary>Things standing lower on the screen are drawn in front; those set aside keep their order.</summary>
    public void SortLayerables()
    {
        _sortScratch.Clear();
        foreach (var l in _layerables)
            if (!l.IsLayerDisabled) _sortScratch.Add(l);
        _sortScratch.Sort(HighestBaseFirst);
        for (var i = 0; i < _sortScratch.Count; i++)
            if (_sortScratch[i].SortGroup is { } group) group.SortingOrder = i;
        _sortScratch.Clear();
    }

    // ---- helpers for objects -----------------------------------------------------------------------

    /// <summary>Where a transform is in the scrolling world's own space, wherever it hangs now (a hand, the finger).</summary>
    public Vector2 ScrollSpacePosition(Transform t)
    {
        var p = t.Position;
        return scrollGroup is null ? new Vector2(p.X, p.Y) : scrollGroup.InverseTransformPoint(new Vector2(p.X, p.Y));
    }

    /// <summary>Says in the log what was wrong with the saved layout and what was done about it.</summary>
    public void Report(string repair) => Runtime.Log.Warn("playground: " + repair);

    public void UpdateSceneController(float dt)
    {
        if (_activeDraggables.Count > 0)
        {
            EdgeScroll(dt);
            return;
        }
        _scrollHandler?.Update(dt);
    }

    void EdgeScroll(float dt)
    {
        if (renderCamera is null || _scrollHandler is null) return;
        var view = renderCamera.WorldView;
        foreach (var held in _activeDraggables.Values)
        {
            var q = held.Pos;
            var b = held.DragBounds;
            var centre = view.Center;
            var side = q.X >= centre.X ? 1f : -1f;
            var shifted = new Rect(b.X + side, b.Y + (q.Y >= centre.Y ? 1f : -1f), b.Width, b.Height);
            if (shifted.X >= view.X && shifted.XMax <= view.XMax) continue;
            _scrollHandler.AddScroll(side * dt * -EdgeScrollSpeed);
            return;
        }
    }
}
