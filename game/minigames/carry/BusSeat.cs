using System.Numerics;
using Numbo.Framework.Tween.Slot;
using Numbo.Platform.Core;
using Numbo.Platform.Input;

namespace Numbo.Game.Minigames.Carry;

/// <summary>
/// One seat of the bus, seen through its window. A friend sits down in it at half size, drawn only inside the
/// row's windows; the seat puffs up a little while someone sits in it.
/// </summary>
public sealed class BusSeat : Component, IDropPlace
{
    public const float FillScale = 1.05f;
    public const float FillDuration = 0.15f;

    /// <summary>Scene data: how many friends the seat holds (the rows make seats for one; a group takes one each).</summary>
    public int capacity = 1;

    /// <summary>Scene data: how big a friend sits, against their size in the waiting line.</summary>
    public float seatedScale = 0.5f;

    readonly TweenSlot _tween = new();

    public bool IsFilled => Occupant is not null;
    public WaitingGroup? Occupant { get; private set; }
    public Vector2 WorldPos => new(Transform.Position.X, Transform.Position.Y);

    bool IDropPlace.TakesDrop(SceneObject carried) => !IsFilled && carried.Get<WaitingGroup>() is not null;
    Vector2 IDropPlace.DropPoint => WorldPos;

    /// <summary>Seats the group on these free seats, one friend on each, drawn inside the windows at half size.</summary>
    public static void Fill(IReadOnlyList<BusSeat> seats, WaitingGroup cg)
    {
        foreach (var seat in seats)
        {
            seat.Occupant = cg;
            seat._tween.Start(1f, FillScale, FillDuration, seat.SetScale);
        }
        cg.SnapToBus(seats);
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
