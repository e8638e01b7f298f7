using System.Numerics;
using Numbo.Framework.Core.Utils;
using Numbo.Framework.Tween.Easings;
using Numbo.Game.Playground.Characters;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Playground.Rides;

/// <summary>
/// The part of a character that rides the cannon: in the barrel it tucks its feet and hands away, shrinks to fit the
/// mouth and peeks out of it; fired, it grows back as it flies sideways by 0.4 to 0.6 units for every degree the
/// barrel was turned, in an arc 4 to 6 units high, comes down on the grass where the cannon stands and bounces one
/// unit back towards it. Its shadow stays on the grass under it all the way, under the cannon's wheels and everything
/// else standing there, smaller and paler the higher it flies.
/// </summary>
public sealed class CannonPassenger : PlaygroundCharacterPart
{
    public const float SettleDuration = 0.1f;

    /// <summary>How long a fired passenger takes to grow back to its own size.</summary>
    public const float GrowDuration = 0.25f;

    /// <summary>How far under the mouth's middle the passenger's body sits, so the rim's front hides its bottom.</summary>
    public const float SinkInMouth = 0.2f;

    /// <summary>Scene data.</summary>
    public List<SceneObject> hideWhenInSlot = [];

    /// <summary>Scene data: the body drawing, measured to fit the mouth, and the shadow kept on the grass in flight.</summary>
    public SpriteView? body;
    public SpriteView? shadow;

    ILaunchPlatform? _platform;
    RideArc _projectile;
    RideArc _bounce;
    float _settleTime = -1f;
    Vector2 _settleFrom, _settleTo;
    float _settleRot, _flightRot;
    float _settleScaleFrom, _settleScaleTo;
    float _growTime = -1f, _growFrom;
    float _groundY;
    AirShadow? _shadow;
    int _signedDirection = 1;

    /// <summary>The throw's length, time and height; tests give a seeded one.</summary>
    public Random Random { get; set; } = MathExtensions.GetRandom();

    public ILaunchPlatform? Platform => _platform;
    public bool IsFlying => _projectile.IsRunning;
    public bool IsBouncing => _bounce.IsRunning;
    public RideArc Flight => _projectile;
    public RideArc Bounce => _bounce;
    public int SignedDirection => _signedDirection;

    /// <summary>The grass the flying passenger comes down on, in the world; its shadow lies there.</summary>
    public float GroundY => _groundY;

    public override void Init(PlaygroundCharacter character)
    {
        base.Init(character);
        if (shadow is not null) _shadow = new AirShadow(shadow);
        character.OnStartDrag += () =>
        {
            var platform = _platform;
            _platform = null;
            platform?.OnReleaseLaunchable();
            Clear();
        };
    }

    /// <summary>Climbs into the cannon: drawn just behind the mouth's front, shrinking and straightening into it.</summary>
    public void OnAddToLaunchPlatform(ILaunchPlatform lp)
    {
        if (Character is not { } ch || lp.LaunchSlot is not { } slot) return;
        _platform = lp;
        foreach (var o in hideWhenInSlot) o.SetActive(false);
        ch.IsLayerDisabled = true;
        ch.Transform.SetParent(slot);
        if (ch.SortGroup is { } group && lp.LaunchRenderer is { } barrel)
        {
            group.SortingLayerName = barrel.SortingLayerName;
            group.SortingOrder = barrel.SortingOrder - 1;
        }
        var p = ch.Transform.LocalPosition;
        _settleFrom = new Vector2(p.X, p.Y);
        _settleRot = ch.Transform.LocalRotation;
        _settleScaleFrom = ch.Transform.LocalScale.X;
        _settleScaleTo = ch.InitScale;
        _settleTo = Vector2.Zero;
        _growTime = -1f;
        if (body is not null && RestBounds(body, ch.Transform) is { Width: > 0f } b)
        {
            // As wide as the hole, its body's bottom a little way down in it, whatever the friend's shape.
            _settleScaleTo = MathF.Min(ch.InitScale, lp.MouthWidth / b.Width);
            _settleTo = new Vector2(-b.Center.X, -b.Y) * _settleScaleTo - new Vector2(0f, SinkInMouth);
        }
        _settleTime = 0f;
    }

    /// <summary>A drawing's box in the character's own space as it stands at rest (not as an animation bends it now).</summary>
    static Rect? RestBounds(SpriteView part, Transform root)
    {
        var offset = Vector2.Zero;
        for (var t = part.Transform; t != root; t = t.Parent)
        {
            if (t is null) return null;
            offset += new Vector2(t.LocalPosition.X, t.LocalPosition.Y);
        }
        var r = part.LocalBounds;
        return new Rect(r.X + offset.X, r.Y + offset.Y, r.Width, r.Height);
    }

    /// <summary>Fired with the barrel at <paramref name="angle"/> degrees from straight up, positive to the left.</summary>
    public void Launch(float angle)
    {
        if (Character is not { } ch) return;
        var landing = _platform?.LandingY;
        _platform = null;
        _settleTime = -1f;
        _growFrom = ch.Transform.LocalScale.X;
        _growTime = 0f;
        foreach (var o in hideWhenInSlot) o.SetActive(true);
        ch.ResetParent();
        // In flight it is drawn over everything in the world, its shadow on the grass under everything.
        if (ch.SortGroup is { } group && ch.GameController is { } gc)
        {
            group.SortingLayerName = gc.dragSortingLayer;
            group.SortingOrder = gc.maxDragSortIdx;
        }
        if (ch.Transform.Parent is { } world) _shadow?.LayOnGround(world);
        var a = Reduce(angle);
        var r = RideArc.Between(Random, 0.4f, 0.6f);
        _signedDirection = a * r <= 0f ? 1 : -1;
        var p = ch.Transform.LocalPosition;
        var from = new Vector2(p.X, p.Y);
        var toY = landing is { } y && ch.Transform.Parent is { } parent ? parent.InverseTransformPoint(new Vector2(0f, y)).Y : from.Y;
        _groundY = landing ?? ch.Pos.Y;
        var to = new Vector2(from.X - a * r, toY);
        _flightRot = ch.Transform.LocalRotation;
        _projectile = new RideArc(from, to, RideArc.Between(Random, 0.4f, 0.8f), RideArc.Between(Random, 4f, 6f));
    }

    /// <summary>An angle in degrees brought to (-180, 180].</summary>
    public static float Reduce(float angle)
    {
        var a = ((angle % 360f) + 360f) % 360f;
        return a > 180f ? a - 360f : a;
    }

    /// <summary>Stops every motion and shows the whole character again.</summary>
    public void Clear()
    {
        _projectile.Stop();
        _bounce.Stop();
        _settleTime = -1f;
        _growTime = -1f;
        foreach (var o in hideWhenInSlot) o.SetActive(true);
        _shadow?.Land();
    }

    public override void OnDestroy() => _shadow?.Forget();

    public override void Update(float dt)
    {
        if (Character is not { } ch) return;
        if (_settleTime >= 0f)
        {
            _settleTime = Math.Min(_settleTime + dt, SettleDuration);
            var k = _settleTime / SettleDuration;
            ch.Transform.LocalPosition = new Vector3(Vector2.Lerp(_settleFrom, _settleTo, k), ch.Transform.LocalPosition.Z);
            ch.Transform.LocalRotation = _settleRot * (1f - k);
            SetScale(ch, _settleScaleFrom + (_settleScaleTo - _settleScaleFrom) * k);
            if (_settleTime >= SettleDuration) _settleTime = -1f;
        }
        if (_growTime >= 0f)
        {
            _growTime = Math.Min(_growTime + dt, GrowDuration);
            SetScale(ch, _growFrom + (ch.InitScale - _growFrom) * CEasings.GetEasing(_growTime / GrowDuration, Easing.OutBack));
            if (_growTime >= GrowDuration) _growTime = -1f;
        }
        if (_projectile.IsRunning)
        {
            var landed = _projectile.Step(dt);
            ch.Transform.LocalPosition = new Vector3(_projectile.Position, ch.Transform.LocalPosition.Z);
            if (landed)
            {
                var at = _projectile.To;
                _bounce = new RideArc(at, at + new Vector2(_signedDirection, 0f), RideArc.Between(Random, 0.1f, 0.2f), RideArc.Between(Random, 0.5f, 1f));
            }
            return;
        }
        if (!_bounce.IsRunning) return;
        var done = _bounce.Step(dt);
        ch.Transform.LocalPosition = new Vector3(_bounce.Position, ch.Transform.LocalPosition.Z);
        ch.Transform.LocalRotation = _flightRot * (1f - _bounce.Progress);
        if (!done) return;
        Clear();
        ch.ResetScale();
        ch.ResetSortGroup();
        ch.GameController?.SortLayerables();
    }

    static void SetScale(PlaygroundCharacter ch, float s) => ch.Transform.LocalScale = new Vector3(s, s, ch.Transform.LocalScale.Z);

    /// <summary>In flight the shadow lies on the grass under the passenger, however high and turned it is.</summary>
    public override void LateUpdate(float dt)
    {
        if (Character is { } ch && (_projectile.IsRunning || _bounce.IsRunning)) _shadow?.Follow(ch, _groundY);
    }
}
