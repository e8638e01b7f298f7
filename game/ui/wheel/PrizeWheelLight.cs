/*
 * Blinks one rim light through a tween that restarts itself. Init fetches the sprite and starts
 * Glow, Update advances the tween, and its completion calls Glow again with the same delay, until
 * Stop clears the slot and hides the light.
 */
using Numbo.Framework.Core.Utils;
using Numbo.Framework.Tween.Motion;
using Numbo.Framework.Tween.Slot;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.UI.Wheel;

/// <summary>One light on the wheel's rim: it blinks in turn with its neighbours, and all together after a win.</summary>
public sealed class PrizeWheelLight : Component
{
    const float Leg = 0.2f;

    SpriteView? _renderer;
    readonly TweenSlot _pingPong = new();
    float _delay;

    public float Delay => _delay;
    public float Alpha => _renderer?.Color.A ?? 0f;

    public void Init(PrizeWheel controller)
    {
        _renderer = Get<SpriteView>();
        // Staggers neighbours by 0.1 s: sibling 0 waits 1.1 s, sibling 15 waits 2.6 s.
        _delay = 1f + 0.1f * (SceneObject.SiblingIndex + 1);
        Glow(_delay);
    }

    public void Glow(float delay)
    {
        var ping = new PingPong(0f, 1f, Leg, delay, 2);
        ping.Current += a => _renderer?.SetAlpha(a);
        ping.OnDone += () => Glow(delay);
        _pingPong.Start(ping);
    }

    public void Stop()
    {
        _pingPong.Clear();
        _renderer?.SetAlpha(0f);
    }

    /// <summary>
    /// Keeps the current alpha, so recolouring does not disturb a blink under way.
    /// </summary>
    public void SetColor(Color c) => _renderer?.SetColor(c.WithAlpha(_renderer.Color.A));

    public override void Update(float dt) => _pingPong.Run(dt);
}
