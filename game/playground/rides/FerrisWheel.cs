using System.Numerics;
using Numbo.Game.Playground.Characters;
using Numbo.Game.State;
using Numbo.Platform.Core;
using Numbo.Platform.Input;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Playground.Rides;

/// <summary>
/// The ferris wheel: it turns slowly for ever with its cabins hanging from the rim. A character let go over the
/// wheel gets into the free cabin nearest to it; when every cabin is taken the wheel takes nobody more.
/// </summary>
public sealed class FerrisWheel : Ride
{
    /// <summary>The wheel's drawing turns this many degrees a second at speed 1.</summary>
    public const float WheelDegreesPerSpeed = 50f;

    /// <summary>Scene data.</summary>
    public SpriteView? wheelSprite;
    public SpriteView? bottomSprite;
    public SpriteView? centerSprite;
    public float rotateSpeed = 1f;
    public List<FerrisCabin> slots = [];

    public override string PlayId => Constants.PlayObjFerris;
    public override Rect LayerBounds => bottomSprite?.WorldBounds ?? default;
    public int SlotCount => slots.Count;

    public int AvailableSlots
    {
        get
        {
            var n = 0;
            foreach (var s in slots)
                if (s.IsAvailable) n++;
            return n;
        }
    }

    protected override void OnInitRide(PlaygroundController gc)
    {
        for (var i = 0; i < slots.Count; i++) slots[i].Init(this, i);
    }

    protected override Vector2? Boarding
    {
        get
        {
            foreach (var slot in slots)
                if (slot.IsAvailable) return WorldPos(slot.Transform);
            return null;
        }
    }

    protected override bool TryBoard(PlaygroundCharacter ch)
    {
        if (AvailableSlots == 0 || wheelSprite is null) return false;
        if (ch.GetComponentOf<SeatRider>() is not { } seater) return false;
        if (!wheelSprite.WorldBounds.Overlaps(ch.DragBounds)) return false;
        FerrisCabin? best = null;
        var bestSq = float.MaxValue;
        foreach (var slot in slots)
        {
            if (!slot.IsAvailable) continue;
            var d = Vector2.DistanceSquared(WorldPos(slot.Transform), ch.Pos);
            if (d >= bestSq) continue;
            best = slot;
            bestSq = d;
        }
        best?.AddSeater(seater);
        return best is not null;
    }

    public override void Update(float dt)
    {
        if (wheelSprite is not null) wheelSprite.Transform.LocalRotation += dt * rotateSpeed * WheelDegreesPerSpeed;
        foreach (var slot in slots) slot.Step(dt);
    }
}
