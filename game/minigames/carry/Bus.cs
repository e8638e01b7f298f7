using System.Numerics;
using Numbo.Framework.Tween.Easings;
using Numbo.Framework.Tween.Slot;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Minigames.Carry;

/// <summary>
/// The double-decker bus: its rows of seats, asked in order whether one takes a dropped group. When it may go it
/// drives off to the right with its passengers, and an empty bus drives in from the left to the same stop.
/// </summary>
public sealed class Bus : Component
{
    public const float DriveDuration = 1.6f;

    /// <summary>Scene data.</summary>
    public List<BusDeck> rows = [];

    /// <summary>Scene data: the body, whose width says how far the bus drives to be out of sight.</summary>
    public SpriteView? body;

    readonly TweenSlot _drive = new();
    float _stopX;

    public CarryGameController? Controller { get; private set; }

    public IEnumerable<BusSeat> Seats => rows.SelectMany(r => r.Seats);

    /// <summary>Standing at its stop: only then does anyone get on.</summary>
    public bool IsParked => !_drive.IsRunning;

    public bool IsFull => !AnySeat(filled: false);

    /// <summary>Someone sits on the bus.</summary>
    public bool HasPassengers => AnySeat(filled: true);

    // Asked every frame the bus stands at its stop, so without a query that allocates.
    bool AnySeat(bool filled)
    {
        foreach (var row in rows)
            for (var i = 0; i < row.Seats.Count; i++)
                if (row.Seats[i].IsFilled == filled) return true;
        return false;
    }

    /// <summary>Those sitting on the bus, each group once.</summary>
    public IEnumerable<WaitingGroup> Passengers => Seats.Select(s => s.Occupant).OfType<WaitingGroup>().Distinct();

    public void Init(CarryGameController controller)
    {
        Controller = controller;
        _stopX = Transform.Position.X;
        foreach (var row in rows) row.Init(this);
    }

    /// <summary>True when a row seated the group; nobody gets on a bus that is not at its stop.</summary>
    public bool OnCharacterDragEnd(WaitingGroup charGroup)
    {
        if (!IsParked) return false;
        foreach (var row in rows)
            if (row.CanFill(charGroup)) return true;
        return false;
    }

    /// <summary>True when some row has <paramref name="count"/> free seats side by side.</summary>
    public bool HasRoomFor(int count)
    {
        foreach (var row in rows)
            if (row.HasRoomFor(count)) return true;
        return false;
    }

    /// <summary>
    /// Drives off past the right edge of the view with its passengers (<paramref name="onGone"/> hears who rode
    /// off), then comes back empty from past the left edge; <paramref name="onArrived"/> runs at the stop.
    /// </summary>
    public void DriveOff(float viewLeft, float viewRight, Action<IReadOnlyList<WaitingGroup>> onGone, Action onArrived)
    {
        var riders = Passengers.ToList();
        foreach (var g in riders) g.RideOff();
        var half = (body?.WorldBounds.Width ?? 20f) / 2f + 0.5f;
        _drive.Start(_stopX, viewRight + half, DriveDuration, SetX, () =>
        {
            foreach (var g in riders)
                foreach (var seat in g.Seats) seat.Free(g);
            onGone(riders);
            _drive.Start(viewLeft - half, _stopX, DriveDuration, SetX, onArrived, Easing.OutCubic);
        }, Easing.InQuad);
    }

    void SetX(float x) => Transform.Position = Transform.Position with { X = x };

    public override void Update(float dt) => _drive.Run(dt);
}
