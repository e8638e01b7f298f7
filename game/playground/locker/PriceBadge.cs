using System.Globalization;
using System.Numerics;
using Numbo.Framework.Tween.Easings;
using Numbo.Framework.Tween.Factory;
using Numbo.Framework.Tween.Interpolation;
using Numbo.Framework.Tween.Motion;
using Numbo.Framework.Tween.Sequence;
using Numbo.Framework.Tween.Slot;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Game.Playground.Locker;

/// <summary>
/// The price badge over a locked ride: a padlock on a sunflower pill with a coin and the price. It breathes a
/// little so the child notices it, and shakes its head when the coins are short. Its tap area is larger than the
/// drawing, so a small finger finds it.
/// </summary>
public sealed class PriceBadge : Component
{
    public const float ShakeStep = 0.06f;
    public const float ShakeDegrees = 8f;
    public const int ShakeCount = 2;

    /// <summary>Scene data.</summary>
    public TextLabel? txtFee;
    public SpriteView? boundsSprite;
    public Transform? body;
    public float breathe = 0.04f;
    public float breatheDuration = 0.9f;

    readonly TweenSlot _shake = new();
    readonly TweenSlot _breath = new();
    int _fee = -1;

    public int Fee => _fee;
    public bool IsShaking => _shake.IsRunning;

    /// <summary>The world box a tap must land in.</summary>
    public Rect TapArea => boundsSprite?.WorldBounds ?? default;

    /// <summary>Where the badge is in the world: the tutor's arrow points here.</summary>
    public Vector2 Pos => TapArea.Center;

    public void SetFee(int fee)
    {
        if (fee == _fee) return;
        _fee = fee;
        if (txtFee is not null) txtFee.Text = fee.ToString(CultureInfo.InvariantCulture);
    }

    public bool OnTap(Vector2 pos) => boundsSprite is not null && TapArea.Contains(pos);

    public override void Start()
    {
        var breath = new PingPong(1f, 1f + breathe, breatheDuration);
        breath.Current += s =>
        {
            if (body is not null) body.LocalScale = new Vector3(s, s, 1);
        };
        _breath.Start(breath);
    }

    /// <summary>"Not yet": a quick wobble side to side.</summary>
    public void Shake()
    {
        var shake = TweenEffects.ShakeRotate(new ShakeRotateOptions { Duration = ShakeStep, Rotation = ShakeDegrees, Count = ShakeCount, Easing = Easing.InOutQuad });
        shake.OnLerp += r =>
        {
            if (body is not null) body.LocalRotation = r;
        };
        _shake.Start(shake, () =>
        {
            if (body is not null) body.LocalRotation = 0f;
        });
    }

    public override void Update(float dt)
    {
        _breath.Run(dt);
        _shake.Run(dt);
    }
}
