using System.Numerics;
using Numbo.Game.Playground.Characters;
using Numbo.Game.Playground.Model;
using Numbo.Game.State;
using Numbo.Game.UI.Art;
using Numbo.Platform.Core;
using Numbo.Platform.Input;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Playground.Rides;

/// <summary>
/// The cannon: a character let go near its mouth climbs into the barrel and the light turns green. The child turns
/// the barrel by dragging it (only so far each way) and fires with a tap on it: the character flies across the
/// playground in a high arc, lands on the grass and bounces back a step. A drag never fires; a tap without a
/// passenger does nothing.
/// </summary>
public sealed class Cannon : Ride, ICanDrag, ILaunchPlatform
{
    /// <summary>A character counts as let go at the mouth when its feet are strictly nearer than this.</summary>
    public const float LoadReach = 4f;
    public const float AimDuration = 0.1f, LightDuration = 0.2f, KickLeg = 0.05f, KickScale = 0.05f;

    /// <summary>Scene data.</summary>
    public SpriteView? cannonSprite;
    public SpriteView? bottomSprite;
    public SpriteView? indicatorSprite;
    public SpriteView? lipSprite;
    public Transform? slot;
    public float mouthWidth = 0.84f;
    public float maxRotation = 45f;
    public Color colReady = Palette.Mint;
    public string sfxShoot = "shoot";
    public string sfxAddToSlot = "slot";

    CannonPassenger? _launchable;
    bool _isFocus, _hasDragged;
    float _aimFrom, _aimTo, _aimTime = -1f;
    Color _lightFrom, _lightTo;
    float _lightTime = -1f;
    float _kickTime = -1f;

    public Action? OnStartDrag { get; set; }
    public Action? OnEndDrag { get; set; }

    public override string PlayId => Constants.PlayObjCannon;

    /// <summary>The barrel's axle: the cannon is measured from there.</summary>
    public override Vector2 Pos => cannonSprite is null ? base.Pos : WorldPos(cannonSprite.Transform);
    /// <summary>The carriage's box from the grass up: its wheels stand on the cannon's own place, the shadow under them does not count.</summary>
    public override Rect LayerBounds
    {
        get
        {
            if (bottomSprite is null) return default;
            var b = bottomSprite.WorldBounds;
            var ground = Transform.Position.Y;
            return new Rect(b.X, ground, b.Width, b.YMax - ground);
        }
    }

    public SceneObject DragGameObject => SceneObject;
    public Rect DragBounds => cannonSprite?.WorldBounds ?? default;
    public Transform? LaunchSlot => slot;
    public SpriteView? LaunchRenderer => lipSprite ?? cannonSprite;
    public float MouthWidth => mouthWidth;
    public float LandingY => Transform.Position.Y;
    public CannonPassenger? Loaded => _launchable;
    public bool IsLoaded => _launchable is not null;

    /// <summary>Degrees from straight up, positive to the left.</summary>
    public float Aim => cannonSprite?.Transform.LocalRotation ?? 0f;

    // ---- loading -----------------------------------------------------------------------------------

    protected override Vector2? Boarding => _launchable is null && slot is not null ? WorldPos(slot) : null;

    protected override bool TryBoard(PlaygroundCharacter ch)
    {
        if (_launchable is not null || slot is null) return false;
        if (Vector2.Distance(ch.Pos, WorldPos(slot)) >= LoadReach) return false;
        if (ch.GetComponentOf<CannonPassenger>() is not { } launcher) return false;
        _launchable = launcher;
        Light(colReady);
        launcher.OnAddToLaunchPlatform(this);
        Play(sfxAddToSlot);
        return true;
    }

    public void OnReleaseLaunchable()
    {
        _launchable = null;
        Light(Color.White);
    }

    void Light(Color to)
    {
        _lightFrom = indicatorSprite?.Color ?? Color.White;
        _lightTo = to;
        _lightTime = 0f;
    }

    // ---- aiming and firing -------------------------------------------------------------------------

    public bool OnFocus(Vector2 pos)
    {
        if (!IsUnlocked) return false;
        _isFocus = DragBounds.Contains(pos);
        return _isFocus;
    }

    public void OnDragging(Vector2 pos)
    {
        if (!_isFocus || cannonSprite is null) return;
        _hasDragged = true;
        _aimFrom = Aim;
        _aimTo = AimAt(Pos, pos, maxRotation);
        _aimTime = 0f;
    }

    /// <summary>The barrel angle that points from <paramref name="axle"/> at <paramref name="pos"/>, within ±|<paramref name="limit"/>|.</summary>
    public static float AimAt(Vector2 axle, Vector2 pos, float limit)
    {
        var d = pos - axle;
        var a = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI - 90f;
        a = ((a % 360f) + 360f) % 360f;
        if (a > 180f) a -= 360f;
        var l = Math.Abs(limit);
        return Math.Clamp(a, -l, l);
    }

    public bool OnDragEnd(Vector2 pos)
    {
        if (!_isFocus) return false;
        if (!_hasDragged) Fire();
        _isFocus = false;
        _hasDragged = false;
        return true;
    }

    public void Fire()
    {
        if (_launchable is not { } launcher) return;
        Play(sfxShoot);
        _launchable = null;
        launcher.Launch(Aim);
        Light(Color.White);
        _kickTime = 0f;
    }

    public override void Update(float dt)
    {
        if (_aimTime >= 0f && cannonSprite is not null)
        {
            _aimTime = Math.Min(_aimTime + dt, AimDuration);
            cannonSprite.Transform.LocalRotation = _aimFrom + (_aimTo - _aimFrom) * (_aimTime / AimDuration);
            if (_aimTime >= AimDuration) _aimTime = -1f;
        }
        if (_lightTime >= 0f && indicatorSprite is not null)
        {
            _lightTime = Math.Min(_lightTime + dt, LightDuration);
            indicatorSprite.Color = _lightTime >= LightDuration ? _lightTo : Color.Lerp(_lightFrom, _lightTo, _lightTime / LightDuration);
            if (_lightTime >= LightDuration) _lightTime = -1f;
        }
        if (_kickTime >= 0f && cannonSprite is not null)
        {
            // The barrel kicks: it swells and comes back, one short leg each way.
            _kickTime = Math.Min(_kickTime + dt, 2f * KickLeg);
            var k = _kickTime <= KickLeg ? _kickTime / KickLeg : 2f - _kickTime / KickLeg;
            var s = 1f + KickScale * k;
            cannonSprite.Transform.LocalScale = new Vector3(s, s, 1);
            if (_kickTime >= 2f * KickLeg) _kickTime = -1f;
        }
    }
}
