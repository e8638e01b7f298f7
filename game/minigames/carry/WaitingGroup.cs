using System.Numerics;
using Numbo.Framework.Input;
using Numbo.Framework.Tween.Motion;
using Numbo.Framework.Tween.Slot;
using Numbo.Game.Characters;
using Numbo.Game.Characters.Figure;
using Numbo.Game.State;
using Numbo.Platform.Core;
using Numbo.Platform.Input;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Minigames.Carry;

/// <summary>
/// A group of friends standing together in the waiting line (one friend or several). Once it has walked in,
/// the child can pick it up and drag it; dropped near free seats side by side, one for each friend, it sits
/// down there, friend by friend; anywhere else it walks back to its place in the line. A seated group picked up
/// leaves its seats free and stands together again.
/// </summary>
public sealed class WaitingGroup : Draggable, ICarriable, IFocusable, IFocusedFirst
{
    public const float ReturnDuration = 0.5f;
    public const int DraggedOrder = 99;
    static readonly Vector2 ReturnBend = new(1f, 1f);

    public enum State { Pooled, WalkingIn, Waiting, Dragged, Seated, Returning }

    readonly List<Character> _characters = [];
    SortingGroup? _sorting;
    string _initLayer = CharacterTemplate.SortingLayer;
    int _initOrder;
    SceneObject? _initParent;
    CarryGameController? _controller;
    readonly List<BusSeat> _seats = [];
    readonly List<Vector3> _standAt = [];
    BoxCollider2D? _collider;
    readonly TweenSlot _return = new();
    float _walkFrom, _walkTo, _walkTime, _walkDuration;
    Action? _onWalked;

    /// <summary>Its place in the waiting line, where it walks back to.</summary>
    public Vector2 InitPos { get; private set; }

    public State Phase { get; private set; } = State.Pooled;
    public int Capacity => _characters.Count;
    public IReadOnlyList<Character> Characters => _characters;
    /// <summary>The seat of its first friend, none while it is not on the bus.</summary>
    public BusSeat? Seat => _seats.Count > 0 ? _seats[0] : null;
    public IReadOnlyList<BusSeat> Seats => _seats;
    public Vector2 WorldPos => new(Transform.Position.X, Transform.Position.Y);

    /// <summary>Side to side, across every friend of the group, at its size in the line.</summary>
    public float Width { get; private set; }

    bool ICarriable.IsHeld => IsFocus.Value;
    bool IFocusable.CanFocus => !Disabled;

    public void Init(CarryGameController controller)
    {
        _controller = controller;
        InitDraggable(controller.renderCamera);
        _sorting = Get<SortingGroup>();
        if (_sorting is not null)
        {
            _initLayer = _sorting.SortingLayerName;
            _initOrder = _sorting.SortingOrder;
        }
        _characters.Clear();
        _characters.AddRange(SceneObject.GetAllInChildren<Character>(includeInactive: true));
        foreach (var c in _characters) c.InitCharacter(controller.CharConfig, controller.PickFriend(), "");
        _standAt.Clear();
        _standAt.AddRange(_characters.Select(c => c.Transform.LocalPosition));
        Width = FitGrabBox();
        IsFocus.Subscribe(OnFocus);
        OnDragStart += HoldWhereGrabbed;
        OnDragging += p => Transform.Position = new Vector3(p, Transform.Position.Z);
        OnDragEnd += _ => Dropped();
        OnUnfocus += dragged =>
        {
            // A press without a drag puts the group down where it is, so a tapped friend in a seat stays seated.
            if (!dragged && Phase == State.Dragged) Dropped();
        };
        _initParent = SceneObject.Parent;
        Disabled = true;
    }

    /// <summary>Fits the box a finger can grab the group by to its friends' drawings, where they are now; returns its width.</summary>
    float FitGrabBox()
    {
        Rect? box = null;
        foreach (var c in _characters)
            box = box is { } b ? b.Encapsulate(c.MaxBounds) : c.MaxBounds;
        if (box is not { } world) return 0f;
        var s = Transform.LocalScale.X == 0f ? 1f : Transform.LocalScale.X;
        var p = Transform.Position;
        _collider ??= Get<BoxCollider2D>() ?? SceneObject.Add<BoxCollider2D>();
        _collider.Size = new Vector2(world.Width, world.Height) / s;
        _collider.Offset = new Vector2(world.Center.X - p.X, world.Center.Y - p.Y) / s;
        return world.Width;
    }

    // ---- walking in ---------------------------------------------------------------------------------

    /// <summary>Out of the pool and into sight, not yet to be picked up.</summary>
    public void SetPos(Vector2 pos)
    {
        SceneObject.SetActive(true);
        Phase = State.WalkingIn;
        Disabled = true;
        Transform.Position = new Vector3(pos, Transform.Position.Z);
    }

    /// <summary>Hops along to x; there it waves, that is its place in the line, and it can be picked up.</summary>
    public void MoveTo(float x, float duration, float delay, Action? onDone)
    {
        Play(Constants.AnimJump);
        _walkFrom = Transform.Position.X;
        _walkTo = x;
        _walkDuration = MathF.Max(duration, 1e-4f);
        _walkTime = -delay;
        _onWalked = () =>
        {
            InitPos = WorldPos;
            Phase = State.Waiting;
            Disabled = false;
            Play(Constants.AnimWaveBoth);
            onDone?.Invoke();
        };
    }

    /// <summary>Walks along to a new place in the line at <paramref name="x"/>; it cannot be picked up on the way.</summary>
    public void WalkTo(float x, float duration)
    {
        Phase = State.WalkingIn;
        Disabled = true;
        MoveTo(x, duration, 0f, null);
    }

    /// <summary>Rides off on the bus: nobody takes a friend out of a moving bus.</summary>
    public void RideOff() => Disabled = true;

    /// <summary>Its place in the line is now at <paramref name="x"/> (the window changed shape): it stands there at once.</summary>
    public void Rehome(float x)
    {
        Transform.Position = new Vector3(x, Transform.Position.Y, Transform.Position.Z);
        InitPos = WorldPos;
    }

    public void ToPool()
    {
        Phase = State.Pooled;
        Disabled = true;
        _onWalked = null;
        SceneObject.SetActive(false);
    }

    // ---- the child's hand ---------------------------------------------------------------------------

    void OnFocus(bool focused)
    {
        if (focused)
        {
            Phase = State.Dragged;
            foreach (var c in _characters) c.EnableAnim(CharacterAnimations.DraggingParameter, true);
            var wasSeated = _seats.Count > 0;
            if (wasSeated) LeaveSeats();
            SetScale(1f);
            if (wasSeated) FitGrabBox();
            DrawInsideBus(false);
            SetSorting(CharacterTemplate.SortingLayer, DraggedOrder);
            _controller?.OnCharGroupDragStart(this);
        }
        else
        {
            foreach (var c in _characters)
            {
                c.EnableAnim(CharacterAnimations.DraggingParameter, false);
                c.PlayAnim(Constants.AnimIdle);
            }
        }
    }

    /// <summary>The group keeps the point where the finger took it, so it never jumps under the finger.</summary>
    void HoldWhereGrabbed(PointerEventData e)
    {
        var camera = _controller?.renderCamera;
        if (camera is null) return;
        var pressed = camera.ScreenToWorldPoint(e.PressPosition);
        offset = new Vector2(Transform.Position.X - pressed.X, Transform.Position.Y - pressed.Y);
    }

    void Dropped()
    {
        if (Phase != State.Dragged) return;
        if (_controller?.OnCharGroupDragEnd(this) == true) return;
        SnapBack();
    }

    /// <summary>
    /// Sits down, one friend in each seat: the group is parented to the row amid its seats, each friend moved onto
    /// its own, drawn only inside the row's windows, at the seats' size.
    /// </summary>
    public void SnapToBus(IReadOnlyList<BusSeat> seats)
    {
        _return.Clear();
        _seats.Clear();
        _seats.AddRange(seats);
        Phase = State.Seated;
        var middle = (seats[0].WorldPos + seats[^1].WorldPos) / 2f;
        SceneObject.SetParent(seats[0].SceneObject.Parent, worldPositionStays: false);
        Transform.Position = new Vector3(middle, Transform.Position.Z);
        var scale = seats[0].seatedScale;
        SetScale(scale);
        var lossy = Transform.LossyScale.X == 0f ? 1f : Transform.LossyScale.X;
        for (var i = 0; i < _characters.Count && i < seats.Count; i++)
        {
            var t = _characters[i].Transform;
            t.LocalPosition = t.LocalPosition with { X = (seats[i].WorldPos.X - middle.X) / lossy };
        }
        FitGrabBox();
        DrawInsideBus(true);
        // Behind the window frames, which are drawn over the seats.
        SetSorting(SortingLayers.Default, CarryGameTemplates.SeatedOrder);
        Disabled = false;
    }

    /// <summary>Walks back along a small arc to its place in the line, then waves; it cannot be picked up on the way.</summary>
    public void SnapBack()
    {
        Disabled = true;
        Phase = State.Returning;
        SceneObject.SetParent(_initParent, worldPositionStays: true);
        var from = WorldPos;
        var mover = new BezierCurve(from, InitPos, (from + InitPos) / 2f + ReturnBend, ReturnDuration);
        mover.Cur += p => Transform.Position = new Vector3(p, Transform.Position.Z);
        _return.Start(mover, () =>
        {
            Phase = State.Waiting;
            SetSorting(_initLayer, _initOrder);
            Play(Constants.AnimWaveBoth);
            Disabled = false;
        });
        _controller?.OnCharGroupReturning(this);
    }

    /// <summary>Gets up from the seats, which are free again, and stands together, carried over everything again.</summary>
    void LeaveSeats()
    {
        foreach (var seat in _seats) seat.Free(this);
        _seats.Clear();
        for (var i = 0; i < _characters.Count; i++) _characters[i].Transform.LocalPosition = _standAt[i];
        SceneObject.SetParent(_initParent, worldPositionStays: true);
    }

    // ---- helpers ------------------------------------------------------------------------------------

    void Play(string anim)
    {
        foreach (var c in _characters) c.PlayAnim(anim);
    }

    void SetScale(float s) => Transform.LocalScale = new Vector3(s, s, 1);

    void SetSorting(string layer, int order)
    {
        if (_sorting is null) return;
        _sorting.SortingLayerName = layer;
        _sorting.SortingOrder = order;
    }

    void DrawInsideBus(bool inside)
    {
        var mode = inside ? MaskInteraction.VisibleInsideMask : MaskInteraction.None;
        foreach (var c in _characters)
            foreach (var view in c.SceneObject.GetAllInChildren<SpriteView>(includeInactive: true))
                view.MaskInteraction = mode;
    }

    public override void Update(float dt)
    {
        _return.Run(dt);
        if (_onWalked is null) return;
        _walkTime += dt;
        if (_walkTime < 0f) return;
        var t = MathF.Min(_walkTime / _walkDuration, 1f);
        Transform.Position = new Vector3(_walkFrom + (_walkTo - _walkFrom) * t, Transform.Position.Y, Transform.Position.Z);
        if (t < 1f) return;
        var done = _onWalked;
        _onWalked = null;
        done();
    }
}
