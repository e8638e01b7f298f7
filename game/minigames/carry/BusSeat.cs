using System.Numerics;
using Numbo.Framework.Tween.Slot;
using Numbo.Platform.Core;

namespace Numbo.Game.Minigames.Carry;

/// <summary>
/// One seat of the bus, seen through its window. A single friend dropped near it sits down in it at half
/// size, drawn only inside the row's windows; the seat puffs up a little while someone sits in it.
/// </summary>
public sealed class BusSeat : Component
{
    public const float FillScale = 1.05f;
    public const float FillDuration = 0.15f;

    /// <summary>Scene data: how many friends the seat holds (the rows make seats for one).</summary>
    public int capacity = 1;

    /// <summary>Scene data: how big a friend sits, against their size in the waiting line.</summary>
    public float seatedScale = 0.5f;

    readonly TweenSlot _tween = new();

    public bool IsFilled => Occupant is not null;
    public WaitingGroup? Occupant { get; private set; }
    public Vector2 WorldPos => new(Transform.Position.X, Transform.Position.Y);

    /// <summary>Within reach of the group being dropped: closer than one unit, centre to centre.</summary>
    public bool Overlaps(WaitingGroup cg, float reach = 1f) => Distance(cg) < reach;

    public float Distance(WaitingGroup cg) => Vector2.Distance(WorldPos, cg.WorldPos);

    /// <summary>Seats the group, which must be free: it is parented here, drawn inside the windows, at half size.</summary>
    public void Fill(WaitingGroup cg)
    {
        Occupant = cg;
        cg.SnapToBus(this);
        _tween.Start(1f, FillScale, FillDuration, SetScale);
    }

    /// <summary>The friend got up: the seat is free again and settles back.</summary>
    public void Free(WaitingGroup cg)
    {
        if (Occupant != cg) return;
        Occupant = null;
        _tween.Start(Transform.LocalScale.X, 1f, FillDuration, SetScale);
    }

    void SetScale(float s) => Transform.LocalScale = new Vector3(s, s, 1);

    public override void Update(float dt) => _tween.Run(dt);
}
