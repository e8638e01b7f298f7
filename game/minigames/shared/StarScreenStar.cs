/*
 * Animates one earned star in two chained steps, a drop and then a swell. Init records the resting
 * place, size and a start point above the view; Show needs those values and starts the drop. When
 * the drop ends it starts the swell, whose end calls the caller's callback. Update drives both.
 */
using System.Numerics;
using Numbo.Framework.Tween.Interpolation;
using Numbo.Framework.Tween.Motion;
using Numbo.Framework.Tween.Slot;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Minigames.Shared;

/// <summary>A star of the ending screen: it drops in from above the screen into its place and swells once.</summary>
public sealed class StarScreenStar : Component
{
    /// <summary>Scene data.</summary>
    public SpriteView? filledSprite;
    public string sfxAppear = "star";

    Camera2D? _camera;
    Vector2 _fromPos;
    Vector2 _home;
    readonly TweenSlot _tween = new();
    readonly TweenSlot _pulser = new();
    Action? _onDone;
    Vector3 _size = Vector3.One;

    /// <summary>
    /// Turns true when the drop ends, before the swell has played and before the callback runs.
    /// </summary>
    public bool HasLanded { get; private set; }

    public StarScreenStar Init(Camera2D? c)
    {
        _camera = c;
        var p = Transform.Position;
        _home = new Vector2(p.X, p.Y);
        _size = Transform.LocalScale;
        // Without a camera the top is taken as 10 units above the star: at Y 0.8 with no sprite,
        // the start is 10.8 + 0.5 = 11.3.
        var top = c?.ViewportToWorldPoint(new Vector2(0.5f, 1f)).Y ?? p.Y + 10f;
        _fromPos = new Vector2(p.X, top + (filledSprite?.Size.Y ?? 1f) / 2f);
        return this;
    }

    public void Show(float delay, Action? onDone)
    {
        _onDone = onDone;
        Place(_fromPos);
        _tween.Start(0f, 1f, 0.15f, t => Place(Vector2.Lerp(_fromPos, _home, t)), () =>
        {
            HasLanded = true;
            var pulser = new PingPong(1f, 1.05f, 0.1f, 2);
            // The swell is around the star's own size, which the card sets.
            pulser.Current += s => Transform.LocalScale = new Vector3(_size.X * s, _size.Y * s, _size.Z);
            _pulser.Start(pulser, () => _onDone?.Invoke());
        }, delay: delay);
    }

    public override void Update(float dt)
    {
        _tween.Run(dt);
        _pulser.Run(dt);
    }

    /// <summary>
    /// Moves only the filled sprite, so whatever else hangs under the star stays put. With no
    /// sprite nothing moves, but the timing and callback still run.
    /// </summary>
    void Place(Vector2 p)
    {
        if (filledSprite is not null) filledSprite.Transform.Position = new Vector3(p, filledSprite.Transform.Position.Z);
    }
}
