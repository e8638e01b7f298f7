using System.Numerics;
using Numbo.Framework.Core.Generic;
using Numbo.Framework.Tween.Interpolation;
using Numbo.Framework.Tween.Motion;
using Numbo.Framework.Tween.Slot;
using Numbo.Game.Characters;
using Numbo.Game.Characters.Figure;
using Numbo.Game.State;
using Numbo.Game.State.Models;
using Numbo.Platform.Core;
using Numbo.Platform.Input;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Game.Minigames.Ordering;

/// <summary>
/// One of the train's characters, holding its number tag. The child picks it up with one finger, drags it and
/// lets go; the train's cart decides where it lands. It walks along the row, hops into a slot, snaps back home.
/// A character that came with the train sits in its slot for good.
/// </summary>
public sealed class Passenger : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler, ICarriable, IFocusable, IFocusedFirst
{
    /// <summary>Held above everything else of the game.</summary>
    public const int DragOrder = 99;

    /// <summary>Picked up, it rises a little out from under the finger.</summary>
    static readonly Vector2 Lift = new(0f, 0.3f);

    /// <summary>Scene data.</summary>
    public Character? character;
    public TextLabel? txtNumber;
    public float pickUpDuration = 0.1f;
    public float scaleDuration = 0.1f;
    public float snapBackDuration = 0.5f;
    public Vector2 snapBackControl = new(1f, 1f);
    public Vector2 seatControl = new(0f, 2f);

    OrderingGameController? _controller;
    SortingGroup? _group;
    int _initSortOrder;
    float _initScale = 1f;
    SceneObject? _initParent;
    readonly TweenSlot _move = new();
    readonly TweenSlot _walk = new();
    readonly TweenSlot _scale = new();
    int _pointerId;
    Vector2 _grab;

    public ObservableValue<bool> IsMoving { get; } = new(false);
    public bool IsFocus { get; private set; }
    bool ICarriable.IsHeld => IsFocus;
    bool IFocusable.CanFocus => !Disabled;

    /// <summary>Came with the train in its slot: never draggable.</summary>
    public bool IsDefaultedInSlot { get; set; }

    public int Number { get; private set; }
    public TrainSeat? Slot { get; private set; }
    public Vector2 InitPos { get; private set; }
    public float InitScale => _initScale;

    public bool IsInSlot => Slot is not null;
    public bool IsActive => IsMoving.Value || IsFocus;
    public bool Disabled => IsDefaultedInSlot || _controller is null || !_controller.CanMoveCharacter(this);
    public float Width => character?.Width ?? 0f;
    public Vector2 Position => new(Transform.Position.X, Transform.Position.Y);

    public void Init(OrderingGameController controller, CharacterModel look)
    {
        _controller = controller;
        character?.InitCharacter(controller.CharConfig, look, "");
        character?.PlayAnim(Constants.AnimIdle);
        _group = character?.Get<SortingGroup>();
        _initSortOrder = _group?.SortingOrder ?? 0;
        _initScale = Transform.LocalScale.X;
        _initParent = SceneObject.Parent;
        InitPos = Position;
    }

    /// <summary>Shows the character with its number.</summary>
    public void SetData(int number)
    {
        Number = number;
        if (txtNumber is not null) txtNumber.Text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        SceneObject.SetActive(true);
    }

    // ---- moves -------------------------------------------------------------------------------------

    /// <summary>Hops along the row to x, which becomes its home.</summary>
    public void MoveX(float x, float duration, float delay, Action? onDone)
    {
        StopMoves();
        IsMoving.Next(true);
        var fromX = Transform.Position.X;
        var walk = new InterpolationFloat(new Timing(duration, delay), 0f, 1f, autoPlay: false);
        walk.OnStart += () => character?.PlayAnim(Constants.AnimJump);
        walk.OnLerp += t => SetWorld(new Vector2(fromX + (x - fromX) * t, Transform.Position.Y));
        walk.Start();
        _walk.Start(walk, () =>
        {
            InitPos = Position;
            character?.PlayAnim(Constants.AnimRaiseHandBoth);
            IsMoving.Next(false);
            onDone?.Invoke();
        });
    }

    /// <summary>Its place in the row is now <paramref name="home"/> (the window changed shape); standing in the row, it is there at once.</summary>
    public void Rehome(Vector2 home)
    {
        InitPos = home;
        if (!IsInSlot) SetWorld(home);
    }

    /// <summary>Hops up into the slot and stands there, a little smaller, as a passenger.</summary>
    public void MoveToSlot(TrainSeat slot, float duration, Action? onDone)
    {
        StopMoves();
        Slot = slot;
        SceneObject.SetParent(slot.SceneObject);
        var scale = _initScale - 0.1f;
        if (duration <= 0f)
        {
            SetScale(scale);
            Transform.LocalPosition = new Vector3(slot.seat, Transform.LocalPosition.Z);
            SetOrder(_initSortOrder);
            onDone?.Invoke();
            return;
        }
        IsMoving.Next(true);
        ScaleTo(scale);
        StartCurve(Local, slot.seat, duration, seatControl, local: true, () =>
        {
            SetOrder(_initSortOrder);
            character?.PlayAnim(Constants.AnimIdle);
            IsMoving.Next(false);
            onDone?.Invoke();
        });
    }

    /// <summary>Goes back home to its place in the row.</summary>
    public void SnapBack(Action? onDone)
    {
        StopMoves();
        Slot = null;
        SceneObject.SetParent(_initParent);
        IsMoving.Next(true);
        ScaleTo(_initScale);
        StartCurve(Position, InitPos, snapBackDuration, snapBackControl, local: false, () =>
        {
            SetOrder(_initSortOrder);
            IsMoving.Next(false);
            character?.PlayAnim(Constants.AnimRaiseHandBoth);
            onDone?.Invoke();
        });
    }

    /// <summary>Back under the row at once, for the next round.</summary>
    public void SetBackToContainer()
    {
        StopMoves();
        Slot = null;
        SceneObject.SetParent(_initParent);
        SetScale(_initScale);
        Transform.LocalRotation = 0f;
        SetOrder(_initSortOrder);
        IsMoving.Next(false);
    }

    /// <summary>Taken out of its slot by the child: it belongs to no slot until it lands somewhere.</summary>
    public void LeaveSlot() => Slot = null;

    public void PlayAnim(string id) => character?.PlayAnim(id);

    // ---- the finger --------------------------------------------------------------------------------

    public void OnPointerDown(PointerEventData eventData)
    {
        if (IsFocus || Disabled || _controller is null) return;
        _pointerId = eventData.PointerId;
        var at = Pointer(eventData);
        if (Slot is not null) SceneObject.SetParent(_initParent);
        _grab = Position - at + Lift;
        SetOrder(DragOrder);
        character?.EnableAnim(CharacterAnimations.DraggingParameter, true);
        StopMoves();
        ScaleTo(_initScale + 0.1f);
        Transform.LocalRotation = 0f;
        StartCurve(Position, at + _grab, pickUpDuration, Vector2.Zero, local: false, null);
        _controller.RaiseStartDrag(this);
        IsFocus = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsFocus || eventData.PointerId != _pointerId || _controller is null) return;
        _move.Clear();
        SetWorld(Pointer(eventData) + _grab);
        _controller.RaiseDragging(this);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!IsFocus || eventData.PointerId != _pointerId) return;
        Release();
    }

    /// <summary>Made inactive while held, the release never arrives: let go here.</summary>
    public override void OnDisable()
    {
        if (IsFocus) Release();
    }

    void Release()
    {
        character?.EnableAnim(CharacterAnimations.DraggingParameter, false);
        IsFocus = false;
        _controller?.RaiseEndDrag(this);
        // Still flying: the cart sends it to a slot or home, and it stays in front until it lands.
        if (!IsMoving.Value) SetOrder(_initSortOrder);
    }

    Vector2 Pointer(PointerEventData eventData)
    {
        var camera = _controller?.renderCamera ?? Camera2D.Main(Runtime);
        var w = camera?.ScreenToWorldPoint(eventData.Position) ?? Vector3.Zero;
        return new Vector2(w.X, w.Y);
    }

    // ---- frame -------------------------------------------------------------------------------------

    public override void Update(float dt)
    {
        _walk.Run(dt);
        _move.Run(dt);
        _scale.Run(dt);
    }

    // ---- helpers -----------------------------------------------------------------------------------

    Vector2 Local => new(Transform.LocalPosition.X, Transform.LocalPosition.Y);

    void StartCurve(Vector2 from, Vector2 to, float duration, Vector2 control, bool local, Action? onDone)
    {
        var curve = new BezierCurve(from, to, (from + to) * 0.5f + control, duration);
        if (local) curve.Cur += p => Transform.LocalPosition = new Vector3(p, Transform.LocalPosition.Z);
        else curve.Cur += SetWorld;
        _move.Start(curve, onDone);
    }

    void StopMoves()
    {
        _move.Clear();
        _walk.Clear();
    }

    void ScaleTo(float to)
    {
        var from = Transform.LocalScale.X;
        _scale.Start(from, to, scaleDuration, SetScale);
    }

    void SetScale(float s) => Transform.LocalScale = new Vector3(s, s, Transform.LocalScale.Z);

    void SetWorld(Vector2 p) => Transform.Position = new Vector3(p, Transform.Position.Z);

    void SetOrder(int order)
    {
        if (_group is not null) _group.SortingOrder = order;
    }
}
