using System.Numerics;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Playground.Rides;

/// <summary>
/// One cabin of the ferris wheel. It rides round the wheel's rim without turning, so it always hangs upright; a
/// seated character sits inside, drawn behind the cabin's front.
/// </summary>
public sealed class FerrisCabin : Component, ISeatPlatform
{
    /// <summary>Scene data.</summary>
    public Transform? seatPos;
    public SpriteView? seatSprite;

    SeatRider? _seater;
    Vector2 _centerPos;
    float _cur;
    float _speed;
    float _rad;
    float _localRad;

    public Transform? SeatPos => seatPos;
    public bool IsAvailable => _seater is null;
    public SeatRider? Seater => _seater;

    /// <summary>Where it is on its round, radians, counter-clockwise from the right.</summary>
    public float Angle => _cur;
    public float Radius => _rad;

    public void Init(FerrisWheel ferris, int idx)
    {
        if (ferris.wheelSprite is not { } wheel) return;
        var parent = Transform.Parent;
        var c = new Vector2(wheel.Transform.Position.X, wheel.Transform.Position.Y);
        _centerPos = parent is null ? c : parent.InverseTransformPoint(c);
        _rad = wheel.WorldBounds.Width / 2f;
        // The cabin turns in its parent's space, which the ride may draw smaller or larger than the world.
        var rim = c + new Vector2(_rad, 0f);
        _localRad = Vector2.Distance(parent is null ? rim : parent.InverseTransformPoint(rim), _centerPos);
        _speed = ferris.rotateSpeed;
        _cur = idx * 2f * MathF.PI / Math.Max(1, ferris.SlotCount);
        Place();
    }

    public void AddSeater(SeatRider seater)
    {
        if (seater.Character is not { } ch || seatPos is null) return;
        _seater = seater;
        ch.IsLayerDisabled = true;
        ch.Transform.SetParent(seatPos);
        var s = ch.InitScale - 0.25f;
        ch.Transform.LocalScale = new Vector3(s, s, ch.Transform.LocalScale.Z);
        if (ch.SortGroup is { } group && seatSprite is not null)
        {
            group.SortingLayerName = seatSprite.SortingLayerName;
            group.SortingOrder = seatSprite.SortingOrder - 1;
        }
        seater.Sit(this);
    }

    public void OnReleaseSeatObject() => _seater = null;

    public void Step(float dt)
    {
        _cur += _speed * dt;
        if (_cur > 2f * MathF.PI) _cur -= 2f * MathF.PI;
        Place();
    }

    void Place()
    {
        var p = _centerPos + _localRad * new Vector2(MathF.Cos(_cur), MathF.Sin(_cur));
        Transform.LocalPosition = new Vector3(p, Transform.LocalPosition.Z);
    }
}
