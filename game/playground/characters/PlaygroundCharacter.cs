using System.Numerics;
using Numbo.Framework.Audio;
using Numbo.Framework.Core.Utils;
using Numbo.Framework.Tween.Interpolation;
using Numbo.Framework.Tween.Slot;
using Numbo.Game.Characters;
using Numbo.Game.Playground.Model;
using Numbo.Game.State;
using Numbo.Game.State.Models;
using Numbo.Platform.Core;
using Numbo.Platform.Input;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Playground.Characters;

/// <summary>
/// One of the child's own characters in the playground. The child picks it up inside its grab box and carries it;
/// when let go it goes back into the scrolling world (a drop target decides what happens next). While another object
/// is carried, the character's hands and mouth take turns to react: only the part nearest the object responds.
/// It saves what its hands hold and, once put down on the lawn, where it stands there: it comes back to that place
/// instead of the tray.
/// </summary>
public sealed class PlaygroundCharacter : Character, IPlayActiveObject, ICanDrag, IHasLayer, IPlayableDraggingHandler, IPlayableDragEndHandler, ICarriable, IFocusable
{
    /// <summary>Scene data: the sounds of being picked up and of landing.</summary>
    public string sfxPick = "pop";
    public string sfxLand = "land";

    ISceneAudioController? _sfx;
    CharacterGravity? _gravity;
    bool _inDragPose;

    /// <summary>Held up, the character kicks its feet (the "Dragging" pose) and keeps kicking all the way down until it lands.</summary>
    public bool InDragPose => _inDragPose;

    public const float PickUpDuration = 0.1f;
    public const float PickUpGrowth = 0.1f;

    /// <summary>A drop counts when a listed part of the character is nearer than this to the dropped object.</summary>
    public const float DropReach = 2f;

    /// <summary>Scene data: the drawing whose box is the grab area.</summary>
    public SpriteView? boundRenderer;

    /// <summary>Scene data: the layer the character is lifted to while carried, so nothing hides it.</summary>
    public string dragSortingLayer = SortingLayers.Default;

    string _initSortGroupName = SortingLayers.Default;
    int _initSortGroupIdx;
    int _maxSortGroupIdx = 99;
    Transform? _initParent;
    readonly TweenSlot _tw = new();
    Vector2 _focusTarget;
    Vector2 _grabOffset;
    bool _following;
    readonly List<PlaygroundCharacterPart> _components = [];
    readonly List<PlaygroundCharacterPart> _dragHandlerComponents = [];

    public PlayObjectSaveModel SaveModel { get; set; } = new();
    public PlaygroundController? GameController { get; private set; }
    public SortingGroup? SortGroup { get; private set; }
    public bool IsLayerDisabled { get; set; }
    public float InitScale { get; private set; } = 1f;
    public Transform? InitParent => _initParent;

    public Action? OnStartDrag { get; set; }
    public Action? OnDrag { get; set; }
    public Action? OnEndDrag { get; set; }

    public string ObjectId => SceneObject.Name;
    public SceneObject DragGameObject => SceneObject;
    public Rect DragBounds => boundRenderer?.WorldBounds ?? MaxBounds;
    public Rect LayerBounds => MaxBounds;
    public Vector2 Pos => new(Transform.Position.X, Transform.Position.Y);

    bool ICarriable.IsHeld => GameController?.IsHolding(this) == true;
    bool IFocusable.CanFocus => GameController is not null;
    public IReadOnlyList<PlaygroundCharacterPart> Components => _components;
    public bool IsPickingUp => _tw.IsRunning;

    // ---- set-up ------------------------------------------------------------------------------------

    public override void InitCharacter(BuilderConfig config, CharacterModel model, string suffix)
    {
        base.InitCharacter(config, model, suffix);
        SortGroup = Get<SortingGroup>();
        _initParent = Transform.Parent;
        InitScale = Transform.LocalScale.X;
    }

    public void InitSortingGroup(int idx, int maxIdx)
    {
        _initSortGroupName = SortGroup?.SortingLayerName ?? SortingLayers.Default;
        _initSortGroupIdx = (SortGroup?.SortingOrder ?? 0) + idx;
        if (SortGroup is not null) SortGroup.SortingOrder = _initSortGroupIdx;
        _maxSortGroupIdx = maxIdx;
    }

    public PlaygroundCharacter ResetSortGroup()
    {
        if (SortGroup is not null)
        {
            SortGroup.SortingLayerName = _initSortGroupName;
            SortGroup.SortingOrder = _initSortGroupIdx;
        }
        IsLayerDisabled = false;
        return this;
    }

    public PlaygroundCharacter ResetParent()
    {
        Transform.SetParent(_initParent);
        return this;
    }

    public PlaygroundCharacter ResetScale()
    {
        Transform.LocalScale = new Vector3(InitScale, InitScale, Transform.LocalScale.Z);
        return this;
    }

    public void InitObject(PlaygroundController gc)
    {
        GameController = gc;
        dragSortingLayer = gc.dragSortingLayer;
        _components.Clear();
        foreach (var c in SceneObject.GetAllInChildren<PlaygroundCharacterPart>(includeInactive: true))
        {
            c.Init(this);
            _components.Add(c);
        }
        gc.OnDragObjectStart += OnAnyDragStart;
        gc.OnDragEndObjectHandled += OnAnyDropTaken;

        _sfx = gc.SceneStarter?.GetController<ISceneAudioController>(false);
        _gravity = GetComponentOf<CharacterGravity>();
        OnStartDrag += () =>
        {
            _inDragPose = true;
            EnableAnim(Constants.AnimDragging, true);
            _sfx?.Play(sfxPick);
        };
        _gravity?.Gravity?.IsFalling.Subscribe(falling =>
        {
            if (!falling && _inDragPose && GameController?.IsHolding(this) != true) Land();
        });
    }

    void Land()
    {
        _inDragPose = false;
        EnableAnim(Constants.AnimDragging, false);
        _sfx?.Play(sfxLand);
    }

    public T? GetAbility<T>() where T : class
    {
        if (this is T self) return self;
        foreach (var c in _components)
            if (c is T t) return t;
        return null;
    }

    public T? GetComponentOf<T>() where T : PlaygroundCharacterPart
    {
        foreach (var c in _components)
            if (c is T t) return t;
        return null;
    }

    /// <summary>The saved value that says the character stands on the lawn (at its saved place), not on the tray.</summary>
    public const string KeyOnLawn = "lawn";

    public bool IsOnLawn => GameController?.scrollGroup is { } world && Transform.Parent == world;

    public void OnSave()
    {
        // Carried or on the tray, it is kept where it was last put down.
        if (GameController?.IsHolding(this) != true)
        {
            if (IsOnLawn)
            {
                // Saved while it falls, it is kept where it is about to land.
                SaveModel.pos = PlayPositionModel.At(_gravity?.Gravity?.Landing ?? new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y));
                SaveModel.SetValue(KeyOnLawn, "1");
            }
            else SaveModel.RemoveKeyValue(KeyOnLawn);
        }
        foreach (var c in _components) c.OnSave();
    }

    public void OnLoad(PlayObjectSaveModel saveModel)
    {
        if (SaveModel.PeekValue(KeyOnLawn) == "1" && SaveModel.pos is { } pos && GameController is { } gc) PutOnLawn(gc, pos);
        foreach (var c in _components) c.OnLoad();
    }

    /// <summary>Off the tray to its saved place on the lawn; a place outside the playground is brought inside it.</summary>
    void PutOnLawn(PlaygroundController gc, PlayPositionModel pos)
    {
        gc.platform?.RemoveCharFromPlatform(this);
        ResetParent();
        ResetSortGroup();
        var bounds = gc.sceneBounds;
        var at = new Vector2(Math.Clamp(pos.x, bounds.X, bounds.XMax), Math.Clamp(pos.y, bounds.Y, bounds.YMax));
        if (at.X != pos.x || at.Y != pos.y) gc.Report($"'{ObjectId}' was at ({pos.x}, {pos.y}), outside the playground: put back at ({at.X}, {at.Y})");
        Transform.LocalPosition = new Vector3(at, Transform.LocalPosition.Z);
    }

    // ---- carried by the child ----------------------------------------------------------------------

    public bool OnFocus(Vector2 pos)
    {
        if (!DragBounds.Contains(pos)) return false;
        OnStartDrag?.Invoke();
        ResetSortGroup();
        Transform.SetParent(GameController?.rootSpriteGroup);
        FocusTo(pos);
        if (SortGroup is not null)
        {
            SortGroup.SortingLayerName = dragSortingLayer;
            SortGroup.SortingOrder = _maxSortGroupIdx + 1;
        }
        return true;
    }

    /// <summary>Jumps under the finger, grows a little and straightens up.</summary>
    void FocusTo(Vector2 to)
    {
        var from = Transform.Position;
        var fromRot = Transform.Rotation;
        // The body comes under the finger (the character's own origin is at its feet).
        _grabOffset = DragBounds.Center - new Vector2(from.X, from.Y);
        _focusTarget = to - _grabOffset;
        _following = false;
        _tw.Start(0f, 1f, PickUpDuration, k =>
        {
            if (!_following) Transform.Position = new Vector3(Vector2.Lerp(new Vector2(from.X, from.Y), _focusTarget, k), from.Z);
            var s = InitScale + PickUpGrowth * k;
            Transform.LocalScale = new Vector3(s, s, Transform.LocalScale.Z);
            Transform.Rotation = fromRot * (1f - k);
        });
    }

    public void OnDragging(Vector2 pos)
    {
        // Once the finger moves the character follows it exactly; the pick-up only finishes growing and straightening.
        _following = true;
        _focusTarget = pos - _grabOffset;
        Transform.Position = new Vector3(_focusTarget, Transform.Position.Z);
        OnDrag?.Invoke();
    }

    public bool OnDragEnd(Vector2 pos)
    {
        // A pick-up still under way finishes at once.
        _tw.Run(PickUpDuration);
        _tw.Clear();
        ResetParent();
        ResetScale();
        ResetSortGroup();
        OnEndDrag?.Invoke();
        return true;
    }

    // ---- another object carried near it ------------------------------------------------------------

    void OnAnyDragStart(ICanDrag d)
    {
        _dragHandlerComponents.Clear();
        if (ReferenceEquals(d, this)) return;
        foreach (var c in _components)
            if (c.HandleDragStart(d)) _dragHandlerComponents.Add(c);
    }

    public bool HandleDragging(ICanDrag dragObject)
    {
        SortByDistance(dragObject.Pos);
        var handled = false;
        foreach (var c in _dragHandlerComponents) handled = c.HandleDragging(dragObject, handled);
        return handled;
    }

    public bool HandleDragEnd(ICanDrag dragObject)
    {
        var pos = dragObject.Pos;
        var counts = false;
        foreach (var c in _dragHandlerComponents)
            if (Vector2.Distance(WorldPos(c), pos) < DropReach) counts = true;
        for (var i = 0; i < _dragHandlerComponents.Count; i++)
            _dragHandlerComponents[i].HandleDragEnd(dragObject, counts && i == 0);
        _dragHandlerComponents.Clear();
        return counts;
    }

    void OnAnyDropTaken(ICanDrag d)
    {
        if (ReferenceEquals(d, this)) return;
        foreach (var c in _components) c.OnDragEndCanceled();
    }

    /// <summary>Nearest part first; an insertion sort, as a character has only a few parts.</summary>
    void SortByDistance(Vector2 pos)
    {
        var list = _dragHandlerComponents;
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var d = Vector2.DistanceSquared(WorldPos(item), pos);
            var j = i - 1;
            while (j >= 0 && Vector2.DistanceSquared(WorldPos(list[j]), pos) > d)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = item;
        }
    }

    static Vector2 WorldPos(Component c) => new(c.Transform.Position.X, c.Transform.Position.Y);

    public override void Update(float dt)
    {
        StepMotion(dt);
        _tw.Run(dt);
        // Let go where there is nothing to fall to (on the tray, in place on the grass): the pose ends at once.
        if (_inDragPose && GameController?.IsHolding(this) == false && _gravity is not { IsFalling: true }) Land();
    }

    public override void OnDestroy()
    {
        if (GameController is null) return;
        GameController.OnDragObjectStart -= OnAnyDragStart;
        GameController.OnDragEndObjectHandled -= OnAnyDropTaken;
    }
}
