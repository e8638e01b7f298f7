using System.Numerics;
using Numbo.Framework.Core.Utils;
using Numbo.Framework.Input;
using Numbo.Framework.Tween.Motion;
using Numbo.Framework.Tween.Slot;
using Numbo.Platform.Core;
using Numbo.Platform.Input;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Game.Minigames.Blocks;

/// <summary>
/// A numbered block. It is tapped to pick it and to trade it, or dragged onto another block to trade the two at
/// once; it moves along short curves: dropping in, trading places, sinking into its box. While it moves it
/// ignores taps.
/// </summary>
public sealed class NumberBlock : TappableSprite, IBeginDragHandler, IDragHandler, IEndDragHandler, IFocusable
{
    public const float TradeDuration = 0.2f;
    public const float DropDuration = 0.3f;
    static readonly Color Selected = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>Scene data.</summary>
    public TextLabel? txtNumber;
    public List<Sprite> numberSprites = [];

    /// <summary>Sorting order of a block on the move, in front of the boxes it passes.</summary>
    public const int FlyingOrder = 10;

    BlocksGameController? _controller;
    SortingGroup? _group;
    readonly TweenSlot _tween = new();
    readonly TweenSlot _pulser = new();
    readonly TweenSlot _mover = new();
    float _initScale = 1f;
    bool _dragging;

    public bool IsDisabled { get; set; }

    bool IFocusable.CanFocus => !IsDisabled;

    public SpriteView Renderer { get; private set; } = null!;
    public ToyBox? CurContainer { get; set; }
    public int IdxInContainer { get; set; }
    public Vector2 Size { get; private set; }
    public float Height => Size.Y;
    public int Number { get; private set; }
    public bool IsMoving => _mover.IsRunning;
    public bool IsSelected => Renderer.Color == Selected;

    public float Alpha
    {
        get => Renderer.Color.A;
        set
        {
            Renderer.SetAlpha(value);
            if (txtNumber is not null)
            {
                txtNumber.Color = txtNumber.Color.WithAlpha(value);
                txtNumber.OutlineColor = txtNumber.OutlineColor.WithAlpha(value);
            }
        }
    }

    public void Init(BlocksGameController controller)
    {
        _controller = controller;
        InitTappable(controller.renderCamera);
        OnStartTap += _ =>
        {
            if (!IsDisabled) SetScale(_initScale - 0.05f);
        };
        OnEndInside += _ => _controller.HandleTap(this);
        Renderer = Get<SpriteView>()!;
        _group = Get<SortingGroup>();
        _initScale = Transform.LocalScale.X;
        Size = Renderer.Size;
    }

    /// <summary>Readies the block for a round: its number, its colour, full sight, at rest.</summary>
    public void Set(int number)
    {
        Number = number;
        _mover.Clear();
        _tween.Clear();
        _pulser.Clear();
        IsDisabled = false;
        SetScale(_initScale);
        SetFlying(false);
        if (numberSprites.Count > 0) Renderer.Sprite = numberSprites[(Math.Max(number, 1) - 1) % numberSprites.Count];
        Renderer.Color = Color.White;
        Alpha = 1f;
        if (txtNumber is not null) txtNumber.Text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void Select(bool selected) => Renderer.Color = (selected ? Selected : Color.White).WithAlpha(Renderer.Color.A);

    public void MoveToContainer(ToyBox container, int idx, Action? onDone)
    {
        SetFlying(true);
        Move(container.GetBlockPos(idx, Height), TradeDuration, () =>
        {
            SetFlying(false);
            CurContainer = container;
            IdxInContainer = idx;
            onDone?.Invoke();
        });
    }

    /// <summary>Falls from fromY onto where it stands now, after delay, and bounces a little on landing.</summary>
    public void MoveDown(float fromY, float delay, Action? onDone)
    {
        var home = Position2;
        Transform.Position = new Vector3(home.X, fromY, Transform.Position.Z);
        MoveBezier(home, DropDuration, delay, Vector2.Zero, () =>
        {
            Pulse();
            onDone?.Invoke();
        });
    }

    public void Move(Vector2 worldPos, float duration, Action? onDone) => MoveBezier(worldPos, duration, 0f, Vector2.Zero, onDone);

    public void MoveBezier(Vector2 to, float duration, float delay, Vector2 control, Action? onDone)
    {
        IsDisabled = true;
        var from = Position2;
        var mover = new BezierCurve(from, to, (from + to) / 2f + control, duration, delay);
        mover.Cur += p => Transform.Position = new Vector3(p, Transform.Position.Z);
        _mover.Start(mover, () =>
        {
            IsDisabled = false;
            onDone?.Invoke();
        });
    }

    public void Fade(bool flag, float duration, Action? onDone)
    {
        _tween.Start(Alpha, flag ? 1f : 0f, duration, a => Alpha = a, onDone);
    }

    // ---- taps --------------------------------------------------------------------------------------

    /// <summary>Every release puts the block back to its size; one over the block, not ending a drag, picks it.</summary>
    protected override void OnTap(PointerEventData eventData)
    {
        SetScale(_initScale);
        if (_dragging || IsDisabled || _controller is null) return;
        base.OnTap(eventData);
    }

    // ---- dragging onto another block ---------------------------------------------------------------

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (IsDisabled || IsMoving || _controller is null || !_controller.CanDrag(this)) return;
        _dragging = true;
        SetFlying(true);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || WorldPoint(eventData) is not { } p) return;
        Transform.Position = new Vector3(p, Transform.Position.Z);
    }

    /// <summary>Dropped on another block the two trade, as two taps would; anywhere else the block flies home.</summary>
    public void OnEndDrag(PointerEventData eventData)
    {
        if (!_dragging) return;
        _dragging = false;
        var target = WorldPoint(eventData) is { } p ? _controller?.BlockAt(p, this) : null;
        if (_controller?.HandleDrop(this, target) == true) return;
        if (CurContainer is { } home) MoveToContainer(home, IdxInContainer, null);
        else SetFlying(false);
    }

    Vector2? WorldPoint(PointerEventData eventData)
    {
        var camera = _camera ?? Camera2D.Main(Runtime);
        if (camera is null) return null;
        var p = camera.ScreenToWorldPoint(eventData.Position);
        return new Vector2(p.X, p.Y);
    }

    public override void Update(float dt)
    {
        _mover.Run(dt);
        _tween.Run(dt);
        _pulser.Run(dt);
    }

    // ---- helpers -----------------------------------------------------------------------------------

    Vector2 Position2 => new(Transform.Position.X, Transform.Position.Y);

    void Pulse()
    {
        var pulser = new PingPong(_initScale, _initScale + 0.05f, 0.1f, 2);
        pulser.Current += SetScale;
        _pulser.Start(pulser);
    }

    void SetScale(float s) => Transform.LocalScale = new Vector3(s, s, Transform.LocalScale.Z);

    void SetFlying(bool flying)
    {
        if (_group is not null) _group.SortingOrder = flying ? FlyingOrder : 0;
    }
}
