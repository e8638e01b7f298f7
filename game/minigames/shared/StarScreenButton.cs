/*
 * Runs one button of the star screen, from its entrance to its taps. Init must come first: it
 * finds the sprite, subscribes to the tap events and starts the delayed rise. Update then advances
 * two separate tween slots, one for the entrance and one for the tap bounce, so neither replaces
 * the other.
 */
using System.Numerics;
using Numbo.Framework.Tween.Easings;
using Numbo.Framework.Tween.Interpolation;
using Numbo.Framework.Tween.Motion;
using Numbo.Framework.Tween.Slot;
using Numbo.Platform.Core;
using Numbo.Framework.Input;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Game.Minigames.Shared;

/// <summary>
/// A round button of the star screen: it rises into place, dips when pressed and bounces when tapped (a release over
/// its drawing, through the <see cref="TappableSprite"/> beside it).
/// </summary>
public sealed class StarScreenButton : Component
{
    /// <summary>Scene data.</summary>
    public TextLabel? txt;

    SpriteView? _sprite;
    float _initScale = 1f;
    readonly TweenSlot _pulser = new();
    readonly TweenSlot _tween = new();

    public event Action? OnTap;

    public float Alpha
    {
        get => _sprite?.Color.A ?? 0f;
        set
        {
            if (_sprite is not null) _sprite.Color = _sprite.Color.WithAlpha(value);
            if (txt is not null) txt.Color = txt.Color.WithAlpha(value);
        }
    }

    /// <summary>
    /// Call once, after the button has its final place and scale, since both are read here as the
    /// resting values. A second call would subscribe the handlers again and raise OnTap twice per
    /// tap.
    /// </summary>
    public void Init(Camera2D? c, float delayShow)
    {
        _sprite = Get<SpriteView>();
        if (Get<TappableSprite>() is { } tap)
        {
            tap.InitTappable(c);
            tap.OnStartTap += _ => SetScale(_initScale - 0.02f);
            tap.OnEndInside += _ => Tapped();
            tap.OnEndOutside += _ => SetScale(_initScale);
        }
        _initScale = Transform.LocalScale.X;
        var y = Transform.LocalPosition.Y;
        SetY(y - 1f);
        Alpha = 0f;
        _tween.Start(0f, 1f, 0.3f, t =>
        {
            SetY(y - 1f + t);
            // OutBack overshoots 1, which lifts the button past its place for a moment; the clamp
            // keeps alpha from following it above 1.
            Alpha = 0.2f + 0.8f * Math.Clamp(t, 0f, 1f);
        }, null, Easing.OutBack, delayShow);
    }

    void Tapped()
    {
        // A button resting at 1.5 dips to 1.48 on press and swells to 1.53 here.
        var pulser = new PingPong(_initScale, _initScale + 0.03f, 0.1f, 2);
        pulser.Current += SetScale;
        _pulser.Start(pulser);
        OnTap?.Invoke();
    }

    public override void Update(float dt)
    {
        _tween.Run(dt);
        _pulser.Run(dt);
    }

    void SetY(float y) => Transform.LocalPosition = Transform.LocalPosition with { Y = y };
    void SetScale(float s) => Transform.LocalScale = new Vector3(s, s, Transform.LocalScale.Z);
}
