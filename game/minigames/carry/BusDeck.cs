using System.Numerics;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Minigames.Carry;

/// <summary>
/// One row of seats behind a band of windows. Each placeholder of the row becomes a seat for one friend. A group
/// of friends sits on as many free seats side by side, those nearest to where it was dropped: friends who came
/// holding hands stay together, and the child carries them once, as they stand.
/// </summary>
public sealed class BusDeck : Component
{
    /// <summary>A seat drawing by how many it holds.</summary>
    public sealed class Slot
    {
        public int capacity = 1;
        public Template<BusSeat>? template;
    }

    /// <summary>Scene data.</summary>
    public List<Slot> slotPrefabs = [];
    public List<SpriteView> slots = [];

    /// <summary>Scene data: how close, centre to centre, a friend must be dropped to a seat to sit in it.</summary>
    public float reach = 1f;

    readonly List<BusSeat> _seats = [];

    public IReadOnlyList<BusSeat> Seats => _seats;
    public int FilledCapacity => _seats.Where(s => s.IsFilled).Sum(s => s.capacity);
    public IEnumerable<BusSeat> AvailableSlots => _seats.Where(s => !s.IsFilled);

    public void Init(Bus bus)
    {
        var template = slotPrefabs.Find(s => s.capacity == 1)?.template;
        foreach (var placeholder in slots)
        {
            if (template is null) break;
            var seat = template.Instantiate(SceneObject, "Seat" + _seats.Count);
            seat.Transform.Position = placeholder.Transform.Position;
            _seats.Add(seat);
            placeholder.SceneObject.SetActive(false);
        }
    }

    /// <summary>
    /// Seats the group on the run of free neighbouring seats, one per friend, whose middle is nearest to where it
    /// was dropped and within reach: <see cref="reach"/> of it up and down, and as far again as the run is wide
    /// from side to side (a single friend must land within <see cref="reach"/> of a seat).
    /// </summary>
    public bool CanFill(WaitingGroup cg)
    {
        var run = NearestFreeRun(cg.Capacity, cg.WorldPos);
        if (run < 0) return false;
        var seats = new BusSeat[cg.Capacity];
        for (var i = 0; i < seats.Length; i++) seats[i] = _seats[run + i];
        BusSeat.Fill(seats, cg);
        return true;
    }

    /// <summary>True when the row has <paramref name="count"/> free seats side by side.</summary>
    public bool HasRoomFor(int count) => NearestFreeRun(count, null) >= 0;

    /// <summary>The first seat of the nearest run within reach of <paramref name="at"/> (of any run when null), or -1.</summary>
    int NearestFreeRun(int count, Vector2? at)
    {
        var best = -1;
        var bestDistance = float.MaxValue;
        for (var first = 0; count > 0 && first + count <= _seats.Count; first++)
        {
            if (!IsFree(first, count)) continue;
            if (at is not { } p) return first;
            var a = _seats[first].WorldPos;
            var b = _seats[first + count - 1].WorldPos;
            var d = p - (a + b) / 2f;
            var across = reach + MathF.Abs(b.X - a.X) / 2f;
            if ((d.X / across) * (d.X / across) + (d.Y / reach) * (d.Y / reach) >= 1f) continue;
            if (d.Length() >= bestDistance) continue;
            bestDistance = d.Length();
            best = first;
        }
        return best;
    }

    bool IsFree(int first, int count)
    {
        for (var i = first; i < first + count; i++)
            if (_seats[i].IsFilled) return false;
        return true;
    }
}
