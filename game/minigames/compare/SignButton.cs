using System.Numerics;
using Numbo.Framework.Input;
using Numbo.Framework.Tween.Motion;
using Numbo.Framework.Tween.Slot;
using Numbo.Platform.Core;
using Numbo.Platform.Input;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Minigames.Compare;

/// <summary>
/// One sign button below the two friends: a round white button with its sign on it. It rises into the row,
/// flies to the answer place when it is right, blinks green or red, and drops away at the end of the round.
/// </summary>
public sealed class SignButton : TappableSprite, IFocusedFirst
{
    public const float RiseDistance = 5f;
    public const float RiseDuration = 0.3f;
    public const float RiseStagger = 0.1f;
    public const float FlyDuration = 0.3f;
    public const float BlinkLeg = 0.2f;
    public const float DropDuration = 0.3f;
    static readonly Vector2 CurveBend = new(1f, 1f);

    /// <summary>Scene data: the sign's picture on the button.</summary>
    public SpriteView? iconSprite;

    SignButtonRow? _group;
    SpriteView? _button;
    readonly TweenSlot _mover = new();
    bool _moverLocal;
    readonly TweenSlot _blink = new();
    Color _blinkColour = Color.White;

    public Comparison Model { get; private set; }

    /// <summary>Its resting place in the row, in the row's space.</summary>
    public Vector2 InitPos { get; private set; }

    public float Width => _button?.Size.X * Transform.LocalScale.X ?? 0f;
    public bool IsMoving => _mover.IsRunning || _blink.IsRunning;
    public Color Tint => _button?.Color ?? Color.White;

    public void Init(SignButtonRow group, Comparison type, Sprite? icon)
    {
        _group = group;
        Model = type;
        _button = Get<SpriteView>();
        if (iconSprite is not null) iconSprite.Sprite = icon;
        InitTappable(group.GameController?.renderCamera);
        AddScaleListener(1.05f, 1f, 0.2f);
        OnEndInside += _ => _group?.OnTapAnswer(this);
        SceneObject.SetActive(false);
    }

    /// <summary>Rises from below into its place, after a stagger by its place in the row.</summary>
    public void Show(Vector2 to, Action? onDone)
    {
        InitPos = to;
        SceneObject.SetActive(true);
        SetTint(Color.White);
        _blink.Clear();
        Transform.LocalPosition = new Vector3(to - new Vector2(0, RiseDistance), 0);
        Move(to, RiseDuration, RiseStagger * SceneObject.SiblingIndex, local: true, onDone);
    }

    /// <summary>Drops from wherever it is to below its place.</summary>
    public void Hide(Action? onDone) => Move(InitPos - new Vector2(0, RiseDistance), DropDuration, 0f, local: true, () =>
    {
        SceneObject.SetActive(false);
        onDone?.Invoke();
    });

    /// <summary>Flies to the answer place in the world.</summary>
    public void FlyTo(Vector2 world, Action? onDone) => Move(world, FlyDuration, 0f, local: false, onDone);

    /// <summary>White, to the colour, and back to white.</summary>
    public void Blink(Color colour, Action? onDone)
    {
        _blinkColour = colour;
        var blink = new PingPong(0f, 1f, BlinkLeg, 2);
        blink.Current += t => SetTint(Color.Lerp(Color.White, _blinkColour, t));
        _blink.Start(blink, () =>
        {
            SetTint(Color.White);
            onDone?.Invoke();
        });
    }

    void Move(Vector2 to, float duration, float delay, bool local, Action? onDone)
    {
        var p = local ? Transform.LocalPosition : Transform.Position;
        var from = new Vector2(p.X, p.Y);
        var mover = new BezierCurve(from, to, (from + to) / 2f + CurveBend, duration, delay);
        _moverLocal = local;
        mover.Cur += point =>
        {
            if (_moverLocal) Transform.LocalPosition = new Vector3(point, Transform.LocalPosition.Z);
            else Transform.Position = new Vector3(point, Transform.Position.Z);
        };
        _mover.Start(mover, onDone);
    }

    void SetTint(Color c)
    {
        if (_button is not null) _button.Color = c.WithAlpha(_button.Color.A);
    }

    public override void Update(float dt)
    {
        _mover.Run(dt);
        _blink.Run(dt);
    }
}
