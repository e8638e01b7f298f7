using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Minigames.Carry;

/// <summary>
/// One row of seats behind a band of windows. Each placeholder of the row becomes a seat for one friend; the
/// row seats a single friend in the nearest free seat within reach of where they were dropped.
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
    readonly List<BusSeat> _candidates = [];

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

    /// <summary>Seats a single friend in the nearest free seat within reach; anything else is not taken here.</summary>
    public bool CanFill(WaitingGroup cg)
    {
        if (cg.Capacity != 1) return false;
        _candidates.Clear();
        foreach (var seat in _seats)
            if (!seat.IsFilled && seat.Overlaps(cg, reach)) _candidates.Add(seat);
        if (_candidates.Count == 0) return false;
        _candidates.Sort((a, b) => a.Distance(cg).CompareTo(b.Distance(cg)));
        _candidates[0].Fill(cg);
        _candidates.Clear();
        return true;
    }
}
