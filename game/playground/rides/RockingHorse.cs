using System.Numerics;
using Numbo.Framework.Tween.Motion;
using Numbo.Game.Playground.Characters;
using Numbo.Game.State;
using Numbo.Platform.Core;
using Numbo.Platform.Input;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Playground.Rides;

/// <summary>
/// The rocking horse: one rider at a time. A character let go within reach of the saddle climbs on, and the horse
/// rocks gently to and fro until the child takes the rider off; then it stops where it is.
/// </summary>
public sealed class RockingHorse : Ride, ISeatPlatform
{
    /// <summary>A rider counts as let go on the saddle when its feet are strictly nearer than this.</summary>
    public const float BoardReach = 4f;

    /// <summary>Scene data.</summary>
    public SpriteView? boundsSprite;
    public Transform? rocker;
    public Transform? seat;
    public float maxRotation = 9f;
    public float rotateDuration = 0.9f;

    /// <summary>Raised when a rider has climbed on (the playground tour waits for it).</summary>
    public event Action? OnSeated;

    SmoothPingPong? _pingPong;
    SeatRider? _seater;

    public override string PlayId => Constants.PlayObjRockingToy;
    /// <summary>
    /// Its box as it stands level, wherever the world has scrolled: rocking tilts the drawing, and its base line must
    /// not dip under a friend standing in front of it, which would then be drawn behind the horse.
    /// </summary>
    public override Rect LayerBounds
    {
        get
        {
            if (boundsSprite is null) return default;
            var p = Transform.Position;
            if (_level is null || Angle == 0f)
            {
                var b = boundsSprite.WorldBounds;
                _level = new Rect(b.X - p.X, b.Y - p.Y, b.Width, b.Height);
            }
            var l = _level.Value;
            return new Rect(l.X + p.X, l.Y + p.Y, l.Width, l.Height);
        }
    }

    Rect? _level;
    public Transform? SeatPos => seat;
    public SeatRider? Rider => _seater;
    public bool IsAvailable => _seater is null && IsUnlocked;
    public bool IsMoving => _pingPong is not null;
    public float Angle => rocker?.LocalRotation ?? 0f;

    protected override Vector2? Boarding => _seater is null && seat is not null ? WorldPos(seat) : null;

    protected override bool TryBoard(PlaygroundCharacter ch)
    {
        if (!IsAvailable || seat is null) return false;
        if (Vector2.Distance(ch.Pos, WorldPos(seat)) >= BoardReach) return false;
        if (ch.GetComponentOf<SeatRider>() is not { } seater) return false;
        SeatUnder(ch, seat, boundsSprite, 1);
        _seater = seater;
        seater.Sit(this);
        OnSeated?.Invoke();
        StartRocking();
        return true;
    }

    void StartRocking()
    {
        var limit = Math.Abs(maxRotation);
        // Swings run linearly from -1 to 1 and back; the sine turns that into a soft stop at each end.
        var start = limit > 0f ? MathF.Asin(Math.Clamp(Angle / limit, -1f, 1f)) * 2f / MathF.PI : 0f;
        var rocking = new SmoothPingPong(start, new PingPongOptions { From = -1f, To = 1f, Duration = rotateDuration });
        rocking.Current += k =>
        {
            if (rocker is not null) rocker.LocalRotation = MathF.Sin(k * MathF.PI / 2f) * limit;
        };
        _pingPong = rocking;
    }

    public void OnReleaseSeatObject()
    {
        _pingPong?.Stop();
        _pingPong = null;
        _seater = null;
    }

    public override void Update(float dt) => _pingPong?.Update(dt);
}
