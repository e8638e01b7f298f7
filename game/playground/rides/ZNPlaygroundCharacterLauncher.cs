using System.Numerics;
using Platform;
using Vexo;
using Zaru.Playable;

namespace Zaru.Numbo;

/// <summary>
/// The part of a character that rides the cannon: in the barrel it tucks its feet and hands away and peeks out of
/// the mouth; fired, it flies sideways by 0.4 to 0.6 units for every degree the barrel was turned, in an arc 4 to 6
/// units high, comes down on the grass where the cannon stands and bounces one unit back towards it.
/// </summary>
public sealed class ZNPlaygroundCharacterLauncher : ZPlayCharacterComponentBase
{
    public const float SettleDuration = 0.1f;

    /// <summary>Scene data.</summary>
    public List<SceneObject> hideWhenInSlot = [];

    ILaunchPlatform? _platform;
    ZNRideArc _projectile;
    ZNRideArc _bounce;
    float _settleTime = -1f;
    Vector2 _settleFrom;
    float _settleRot, _flightRot;
    int _signedDirection = 1;

    /// <summary>The throw's length, time and height; tests give a seeded one.</summary>
    public Random Random { get; set; } = MathExtensions.GetRandom();

    public ILaunchPlatform? Platform => _platform;
    public bool IsFlying => _projectile.IsRunning;
    public bool IsBouncing => _bounce.IsRunning;
    public ZNRideArc Flight => _projectile;
    public ZNRideArc Bounce => _bounce;
    public int SignedDirection => _signedDirection;

    public override void Init(ZPlayCharacter character)
    {
        base.Init(character);
        character.OnStartDrag += () =>
        {
            var platform = _platform;
            _platform = null;
            platform?.OnReleaseLaunchable();
            Clear();
        };
    }

    /// <summary>Climbs into the cannon: drawn just behind the barrel, straightening into the slot.</summary>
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
        _settleTime = 0f;
    }

    /// <summary>Fired with the barrel at <paramref name="angle"/> degrees from straight up, positive to the left.</summary>
    public void Launch(float angle)
    {
        if (Character is not { } ch) return;
        var landing = _platform?.LandingY;
        _platform = null;
        _settleTime = -1f;
        foreach (var o in hideWhenInSlot) o.SetActive(true);
        ch.ResetParent();
        // In flight it is drawn over everything in the world.
        if (ch.SortGroup is { } group && ch.GameController is { } gc)
        {
            group.SortingLayerName = gc.dragSortingLayer;
            group.SortingOrder = gc.maxDragSortIdx;
        }
        var a = Reduce(angle);
        var r = ZNRideArc.Between(Random, 0.4f, 0.6f);
        _signedDirection = a * r <= 0f ? 1 : -1;
        var p = ch.Transform.LocalPosition;
        var from = new Vector2(p.X, p.Y);
        var toY = landing is { } y && ch.Transform.Parent is { } parent ? parent.InverseTransformPoint(new Vector2(0f, y)).Y : from.Y;
        var to = new Vector2(from.X - a * r, toY);
        _flightRot = ch.Transform.LocalRotation;
        _projectile = new ZNRideArc(from, to, ZNRideArc.Between(Random, 0.4f, 0.8f), ZNRideArc.Between(Random, 4f, 6f));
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
        foreach (var o in hideWhenInSlot) o.SetActive(true);
    }

    public override void Update(float dt)
    {
        if (Character is not { } ch) return;
        if (_settleTime >= 0f)
        {
            _settleTime = Math.Min(_settleTime + dt, SettleDuration);
            var k = _settleTime / SettleDuration;
            ch.Transform.LocalPosition = new Vector3(Vector2.Lerp(_settleFrom, Vector2.Zero, k), ch.Transform.LocalPosition.Z);
            ch.Transform.LocalRotation = _settleRot * (1f - k);
            if (_settleTime >= SettleDuration) _settleTime = -1f;
        }
        if (_projectile.IsRunning)
        {
            var landed = _projectile.Step(dt);
            ch.Transform.LocalPosition = new Vector3(_projectile.Position, ch.Transform.LocalPosition.Z);
            if (landed)
            {
                var at = _projectile.To;
                _bounce = new ZNRideArc(at, at + new Vector2(_signedDirection, 0f), ZNRideArc.Between(Random, 0.1f, 0.2f), ZNRideArc.Between(Random, 0.5f, 1f));
            }
            return;
        }
        if (!_bounce.IsRunning) return;
        var done = _bounce.Step(dt);
        ch.Transform.LocalPosition = new Vector3(_bounce.Position, ch.Transform.LocalPosition.Z);
        ch.Transform.LocalRotation = _flightRot * (1f - _bounce.Progress);
        if (!done) return;
        Clear();
        ch.ResetSortGroup();
        ch.GameController?.SortLayerables();
    }
}
