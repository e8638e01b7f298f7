using System.Globalization;
using System.Numerics;
using Numbo.Framework.Input;
using Numbo.Framework.Tween.Easings;
using Numbo.Framework.Tween.Factory;
using Numbo.Framework.Tween.Interpolation;
using Numbo.Framework.Tween.Motion;
using Numbo.Framework.Tween.Sequence;
using Numbo.Framework.Tween.Slot;
using Numbo.Game.UI.Voice;
using Numbo.Platform.Core;
using Numbo.Platform.Input;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Game.Minigames.Arithmetic;

/// <summary>
/// One answer card: dots in two rows of four, filled from the top left like a counting frame, or digits when the
/// number has no dots to show it. It rises from below the screen, shakes its head and drops when it is wrong,
/// and drops with the others when the right one was found. While it moves it takes no press, so a press can
/// never stop a card half way and hold up the round.
/// </summary>
public sealed class ArithAnswerCard : TappableSprite, IFocusedFirst
{
    /// <summary>Scene data.</summary>
    public List<SpriteView> circles = [];
    public TextLabel? txtNumber;
    public SpriteView? cardSprite;
    public float durationMove = 0.5f;

    /// <summary>The sideways push of a rise or a drop's curve, as a share of the distance travelled.</summary>
    public float swayShare = 0.25f;

    ArithAnswerRow? _container;
    readonly TweenSlot _move = new();
    readonly TweenSlot _press = new();
    readonly TweenSlot _shaker = new();
    bool _isFocus;
    float _travel = 10f;

    public int Answer { get; private set; }
    public bool IsCircle { get; private set; }
    public bool IsAnimating => _move.IsRunning || _shaker.IsRunning;
    public bool IsShown => SceneObject.ActiveSelf;
    public Vector2 InitPos { get; private set; }
    public int DotsShown => circles.Count(c => c.SceneObject.ActiveSelf);
    public int DotCapacity => circles.Count;

    public Vector2 Pos
    {
        get => new(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        set => Transform.LocalPosition = new Vector3(value, Transform.LocalPosition.Z);
    }

    public Rect Bounds => cardSprite?.WorldBounds ?? default;

    public void Init(ArithAnswerRow container)
    {
        _container = container;
        InitTappable(container.GameController?.renderCamera);
        OnStartTap += _ => Press();
        OnEndInside += _ => Release(inside: true);
        OnEndOutside += _ => Release(inside: false);
        SceneObject.SetActive(false);
    }

    /// <summary>Its resting place in the row; rises and drops travel <paramref name="travel"/> below it.</summary>
    public void SetPos(Vector2 p, float travel)
    {
        InitPos = p;
        Pos = p;
        _travel = travel;
    }

    public void SetDotColour(Color colour)
    {
        foreach (var dot in circles) dot.Color = colour;
    }

    /// <summary>Shows <paramref name="num"/> and rises into its place after <paramref name="delay"/>.</summary>
    public void Show(int num, bool isCircle, float delay, Action? onDone)
    {
        Answer = num;
        IsCircle = isCircle;
        var dots = isCircle ? Math.Clamp(num, 0, circles.Count) : 0;
        for (var i = 0; i < circles.Count; i++) circles[i].SceneObject.SetActive(i < dots);
        if (txtNumber is not null)
        {
            txtNumber.Text = num.ToString(CultureInfo.InvariantCulture);
            txtNumber.SceneObject.SetActive(!isCircle);
        }
        _shaker.Clear();
        _isFocus = false;
        Transform.LocalRotation = 0f;
        SetScale(1f);
        SceneObject.SetActive(true);
        Move(InitPos - new Vector2(0, _travel), InitPos, delay, onDone);
    }

    /// <summary>The right card: it goes down with the others.</summary>
    public void Correct(Action? onDone) => Hide(onDone);

    /// <summary>A wrong card shakes its head twice, then drops away.</summary>
    public void Wrong(Action? onDone)
    {
        var shaker = TweenEffects.ShakeRotate(new ShakeRotateOptions { Count = 2 });
        shaker.OnLerp += r => Transform.LocalRotation = r;
        _shaker.Start(shaker, () => Hide(onDone));
    }

    /// <summary>Drops below the screen and is put away.</summary>
    public void Hide(Action? onDone)
    {
        _shaker.Clear();
        Move(Pos, Pos - new Vector2(0, _travel), 0f, () =>
        {
            Transform.LocalRotation = 0f;
            SceneObject.SetActive(false);
            onDone?.Invoke();
        });
    }

    /// <summary>Put away at once, with no end call (the round is being cleared).</summary>
    public void Stop()
    {
        _move.Clear();
        _press.Clear();
        _shaker.Clear();
        _isFocus = false;
        SceneObject.SetActive(false);
    }

    void Move(Vector2 from, Vector2 to, float delay, Action? onDone)
    {
        Pos = from;
        var control = (from + to) * 0.5f + new Vector2(_travel * swayShare, 0);
        _move.Start(0f, 1f, durationMove, t => Pos = BezierCurve.Quadratic(from, control, to, t), onDone, Easing.OutQuad, delay);
    }

    // ---- taps --------------------------------------------------------------------------------------

    // A press on a card standing still dips it; the release over the card (the tappable sprite tests it) picks it.
    void Press()
    {
        if (IsAnimating || _container is not { AcceptsTaps: true }) return;
        _isFocus = true;
        ScaleTo(0.95f);
    }

    void Release(bool inside)
    {
        if (!_isFocus) return;
        _isFocus = false;
        ScaleTo(1f);
        if (IsAnimating || !inside) return;
        VoicePlayer.Current?.SayTappedNumber(Answer);
        _container?.GameController?.OnCardTapped(this);
    }

    public override void Update(float dt)
    {
        _move.Run(dt);
        _press.Run(dt);
        _shaker.Run(dt);
    }

    void ScaleTo(float target) => _press.Start(Transform.LocalScale.X, target, 0.1f, SetScale);

    void SetScale(float s) => Transform.LocalScale = new Vector3(s, s, 1);
}
