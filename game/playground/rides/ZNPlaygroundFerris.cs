using System.Numerics;
using Platform;
using Platform.Rendering;
using Zaru.Playable;

namespace Zaru.Numbo;

/// <summary>
/// The ferris wheel: it turns slowly for ever with its cabins hanging from the rim. A character let go over the
/// wheel gets into the free cabin nearest to it; when every cabin is taken the wheel takes nobody more.
/// </summary>
public sealed class ZNPlaygroundFerris : ZNPlaygroundRide
{
    /// <summary>The wheel's drawing turns this many degrees a second at speed 1.</summary>
    public const float WheelDegreesPerSpeed = 50f;

    /// <summary>Scene data.</summary>
    public SpriteView? srWheel;
    public SpriteView? srBottom;
    public SpriteView? srCenter;
    public float rotateSpeed = 1f;
    public List<ZNPlaygroundFerrisSlot> slots = [];

    public override string PlayId => Constants.PlayObjFerris;
    public override Rect LayerBounds => srBottom?.WorldBounds ?? default;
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

    protected override void OnInitRide(ZPlayGameController gc)
    {
        for (var i = 0; i < slots.Count; i++) slots[i].Init(this, i);
    }

    protected override bool TryBoard(ZPlayCharacter ch)
    {
        if (AvailableSlots == 0 || srWheel is null) return false;
        if (ch.GetComponentOf<ZNPlaygroundCharacterSeater>() is not { } seater) return false;
        if (!srWheel.WorldBounds.Overlaps(ch.DragBounds)) return false;
        ZNPlaygroundFerrisSlot? best = null;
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
        if (srWheel is not null) srWheel.Transform.LocalRotation += dt * rotateSpeed * WheelDegreesPerSpeed;
        foreach (var slot in slots) slot.Step(dt);
    }
}
