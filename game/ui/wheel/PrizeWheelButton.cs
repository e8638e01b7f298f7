using System.Numerics;
using Numbo.Framework.Core.Utils;
using Numbo.Framework.Input;
using Numbo.Framework.Tween.Motion;
using Numbo.Framework.Tween.Slot;
using Numbo.Platform.Core;
using Numbo.Platform.Input;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Game.UI.Wheel;

/// <summary>
/// The wheel's big button: a picture of what it does beside its word, for children who cannot read yet; it swells
/// gently while it waits for a tap, is greyed while the wheel turns, and is deaf to taps until the wheel has stopped.
/// </summary>
public sealed class PrizeWheelButton : Tappable
{
    /// <summary>Scene data.</summary>
    public List<SpriteView> tapRenderers = [];
    public TextLabel? txt;
    public SpriteView? iconSprite;
    public Color matGrayed = new(0.62f, 0.62f, 0.66f);
    /// <summary>Scene data: the widest the word may be (the button's own units); a longer word is set smaller.</summary>
    public float textWidth = 3.1f;
    /// <summary>Scene data: the waiting swell, a share of the button's size, and how long one swell takes.</summary>
    public float pulseAmount = 0.05f;
    public float pulsePeriod = 1.4f;
    /// <summary>Scene data: how high above the view's bottom edge the button's middle rests, in world units.</summary>
    public float restHeight = 1.65f;

    PrizeWheel? _controller;
    readonly TweenSlot _mover = new();
    readonly List<Color> _initColors = [];
    float _initScale = 1f;
    float _restScale = 1f;
    float _fontSize;
    float _pulseTime;
    bool _pressed;

    /// <summary>World units kept between the button, the wheel's rim and the view's bottom edge.</summary>
    const float Gap = 0.15f;
    /// <summary>The least share of its size the button keeps when the strip under the wheel is low.</summary>
    const float MinShrink = 0.75f;

    public bool CanTap => !_mover.IsRunning && _controller is { IsSpinning.Value: false };

    public void Init(PrizeWheel controller)
    {
        _controller = controller;
        _initScale = Transform.LocalScale.X;
        _restScale = _initScale;
        _fontSize = txt?.FontSize ?? 0f;
        _initColors.Clear();
        foreach (var sr in tapRenderers) _initColors.Add(sr.Color);
        if (iconSprite is not null) _initColors.Add(iconSprite.Color);
        InitTappable(controller.RenderCamera);
        OnStartTap += _ => Press();
        OnEndInside += _ => controller.OnTapSpin();
        controller.IsSpinning.Subscribe(spinning =>
        {
            for (var i = 0; i < tapRenderers.Count; i++) tapRenderers[i].Color = spinning ? matGrayed : _initColors[i];
            if (iconSprite is not null) iconSprite.Color = spinning ? matGrayed : _initColors[^1];
        });
    }

    void Press()
    {
        if (!CanTap) return;
        _pressed = true;
        SetScale(_restScale - 0.05f);
    }

    /// <summary>A release while the wheel may be spun: the button comes back up, and it counts over any of its drawings.</summary>
    protected override void OnTap(PointerEventData eventData)
    {
        if (!CanTap) return;
        _pressed = false;
        _pulseTime = 0f;
        SetScale(_restScale);
        EndTap(ToWorld(eventData.Position) is { } p && SpriteRendererExtensions.Contains(tapRenderers, p, true), eventData);
    }

    public void Show(Action? onDone)
    {
        var camera = _controller?.RenderCamera;
        var bottom = camera?.ViewportToWorldPoint(new Vector2(0.5f, 0f)) ?? Vector3.Zero;
        SetScale(_initScale);
        var height = SpriteRendererExtensions.MaxBounds(tapRenderers).Height;
        // In a short, wide window the strip under the wheel is low: the button shrinks a little to stay off its rim.
        var room = (_controller?.RimBottom ?? bottom.Y + 1e3f) - bottom.Y - 2f * Gap;
        var shrink = height > 0f ? Math.Clamp(room / height, MinShrink, 1f) : 1f;
        _restScale = _initScale * shrink;
        height *= shrink;
        var restY = MathF.Max(MathF.Min(bottom.Y + restHeight, bottom.Y + Gap + room - height / 2f), bottom.Y + Gap + height / 2f);
        var from = new Vector2(bottom.X, bottom.Y - height);
        var to = new Vector2(bottom.X, restY);
        SceneObject.SetActive(true);
        SetScale(_restScale);
        Transform.Position = new Vector3(from, Transform.Position.Z);
        var mover = new BezierCurve(from, to, (from + to) / 2f + new Vector2(1f, 1f), 0.3f);
        mover.Cur += p => Transform.Position = new Vector3(p, Transform.Position.Z);
        _mover.Start(mover, onDone);
    }

    public void Hide() => SceneObject.SetActive(false);

    /// <summary>The word and the picture of what a tap does now: a word too long for the button is set smaller.</summary>
    public void SetText(string t, Sprite? icon = null)
    {
        if (icon is not null && iconSprite is not null) iconSprite.Sprite = icon;
        if (txt is null) return;
        txt.Text = t;
        var width = Runtime.TextMeasurer.Width(t, _fontSize);
        txt.FontSize = width > textWidth ? _fontSize * textWidth / width : _fontSize;
    }

    /// <summary>Whether the button swells now, inviting the tap.</summary>
    public bool IsInviting => CanTap && !_pressed && SceneObject.ActiveInHierarchy;

    public override void Update(float dt)
    {
        _mover.Run(dt);
        if (_pressed) return;
        if (!IsInviting)
        {
            _pulseTime = 0f;
            SetScale(_restScale);
            return;
        }
        // Eased in and out: the swell starts and ends at the button's own size.
        _pulseTime = (_pulseTime + dt) % pulsePeriod;
        var swell = 0.5f - 0.5f * MathF.Cos(_pulseTime / pulsePeriod * MathF.Tau);
        SetScale(_restScale * (1f + pulseAmount * swell));
    }

    void SetScale(float s) => Transform.LocalScale = new Vector3(s, s, Transform.LocalScale.Z);
}
