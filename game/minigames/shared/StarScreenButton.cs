using System.Numerics;
using Numbo.Framework.Tween.Easings;
using Numbo.Framework.Tween.Interpolation;
using Numbo.Framework.Tween.Motion;
using Numbo.Framework.Tween.Slot;
using Numbo.Platform.Core;
using Numbo.Platform.Input;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Game.Minigames.Shared;

/// <summary>A round button of the star screen: it rises into place, dips when pressed and bounces when tapped.</summary>
public sealed class StarScreenButton : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>Scene data.</summary>
    public TextLabel? txt;

    SpriteView? _sprite;
    Camera2D? _camera;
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

    public void Init(Camera2D? c, float delayShow)
    {
        _camera = c;
        _sprite = Get<SpriteView>();
        _initScale = Transform.LocalScale.X;
        var y = Transform.LocalPosition.Y;
        SetY(y - 1f);
        Alpha = 0f;
        _tween.Start(0f, 1f, 0.3f, t =>
        {
            SetY(y - 1f + t);
            Alpha = 0.2f + 0.8f * Math.Clamp(t, 0f, 1f);
        }, null, Easing.OutBack, delayShow);
    }

    public void OnPointerDown(PointerEventData eventData) => SetScale(_initScale - 0.02f);

    public void OnPointerUp(PointerEventData eventData)
    {
        var p = _camera?.ScreenToWorldPoint(eventData.Position);
        if (_sprite is not null && p is { } w && _sprite.WorldBounds.Contains(new Vector2(w.X, w.Y)))
        {
            var pulser = new PingPong(_initScale, _initScale + 0.03f, 0.1f, 2);
            pulser.Current += SetScale;
            _pulser.Start(pulser);
            OnTap?.Invoke();
            return;
        }
        SetScale(_initScale);
    }

    public override void Update(float dt)
    {
        _tween.Run(dt);
        _pulser.Run(dt);
    }

    void SetY(float y) => Transform.LocalPosition = Transform.LocalPosition with { Y = y };
    void SetScale(float s) => Transform.LocalScale = new Vector3(s, s, Transform.LocalScale.Z);
}
