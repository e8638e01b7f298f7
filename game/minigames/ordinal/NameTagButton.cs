using System.Numerics;
using Numbo.Framework.Input;
using Numbo.Framework.Tween.Easings;
using Numbo.Framework.Tween.Factory;
using Numbo.Framework.Tween.Interpolation;
using Numbo.Framework.Tween.Sequence;
using Numbo.Framework.Tween.Slot;
using Numbo.Game.UI.Art;
using Numbo.Platform.Core;
using Numbo.Platform.Input;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Game.Minigames.Ordinal;

/// <summary>
/// A name button, a white name tag. It rises into its place; a right tap blinks it green, a wrong one blinks it
/// red while it shakes its head, then it fades away. While it moves, blinks or shakes it takes no tap.
/// </summary>
public sealed class NameTagButton : Component, IFocusedFirst
{
    public const float Rise = 1f;
    public const float ShowDuration = 0.5f;
    public const float BlinkLeg = 0.2f;
    public const float FadeDuration = 0.3f;

    /// <summary>Scene data.</summary>
    public TextLabel? txt;
    public SpriteView? image;

    OrdinalQuestionBoard? _group;
    Tappable? _tappable;
    readonly TweenSlot _tween = new();
    readonly TweenSlot _blink = new();
    readonly TweenSlot _shaker = new();

    public string Answer { get; private set; } = "";

    public bool IsAnimating => _tween.IsRunning || _blink.IsRunning || _shaker.IsRunning;

    public float Alpha { get; private set; } = 1f;

    /// <summary>The tag's colour now (white at rest, the blink colour at the top of a blink).</summary>
    public Color Tint => image?.Color.WithAlpha(1f) ?? Color.White;

    public void Init(OrdinalQuestionBoard group)
    {
        _group = group;
        image ??= Get<SpriteView>();
        _tappable = Get<Tappable>();
        if (_tappable is null) return;
        _tappable.InitTappable(group.renderCamera);
        _tappable.AddScaleListener(0.95f, 1f);
        _tappable.OnEndInside += _ => group.OnTapAnswer(this);
    }

    public void SetText(string name)
    {
        Answer = name;
        if (txt is not null) txt.Text = name;
    }

    /// <summary>Rises from one unit below to its place (local), fading in, after delay.</summary>
    public void Show(Vector2 to, float delay, Action? onDone)
    {
        _blink.Clear();
        StopShake();
        SetTint(Color.White);
        SetAlpha(0f);
        Transform.LocalRotation = 0f;
        Transform.LocalScale = Vector3.One;
        Place(to - new Vector2(0f, Rise));
        _tween.Start(0f, 1f, ShowDuration, t =>
        {
            Place(to - new Vector2(0f, Rise * (1f - t)));
            SetAlpha(t);
        }, onDone, Easing.OutQuad, delay);
    }

    /// <summary>Fades out and is put away.</summary>
    public void Hide(Action? onDone)
    {
        _tween.Start(Alpha, 0f, FadeDuration, SetAlpha, () =>
        {
            SceneObject.SetActive(false);
            onDone?.Invoke();
        });
    }

    public void OnCorrect(Action? onDone) => Blink(Palette.Correct, onDone);

    /// <summary>Blinks red while shaking, then fades out and is put away.</summary>
    public void OnWrong()
    {
        Blink(Palette.Wrong, () => Hide(null));
        var shaker = TweenEffects.ShakeRotate();
        shaker.OnLerp += a => Transform.LocalRotation = a;
        _shaker.Start(shaker, () => Transform.LocalRotation = 0f);
    }

    /// <summary>White to the colour and back, one leg each way.</summary>
    void Blink(Color to, Action? onDone) =>
        _blink.Start(0f, 1f, BlinkLeg, t => SetTint(Color.Lerp(Color.White, to, t)),
            () => _blink.Start(1f, 0f, BlinkLeg, t => SetTint(Color.Lerp(Color.White, to, t)), onDone));

    public override void Update(float dt)
    {
        _tween.Run(dt);
        _blink.Run(dt);
        _shaker.Run(dt);
    }

    void StopShake()
    {
        _shaker.Clear();
    }

    void Place(Vector2 p) => Transform.LocalPosition = new Vector3(p, Transform.LocalPosition.Z);

    void SetTint(Color c)
    {
        if (image is not null) image.Color = c.WithAlpha(Alpha);
    }

    void SetAlpha(float a)
    {
        Alpha = a;
        if (image is not null) image.Color = image.Color.WithAlpha(a);
        if (txt is not null)
        {
            txt.Color = txt.Color.WithAlpha(a);
            txt.OutlineColor = txt.OutlineColor.WithAlpha(a);
        }
    }
}
