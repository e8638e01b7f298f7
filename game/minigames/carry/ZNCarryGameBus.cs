using Platform;

namespace Zaru.Numbo;

/// <summary>The double-decker bus: its rows of seats, asked in order whether one takes a dropped friend.</summary>
public sealed class ZNCarryGameBus : Component
{
    /// <summary>Scene data.</summary>
    public List<ZNCarryGameBusRow> rows = [];

    public ZNCarryGameController? Controller { get; private set; }

    public IEnumerable<ZNCarryGameBusRowSlot> Seats => rows.SelectMany(r => r.Seats);

    public void Init(ZNCarryGameController controller)
    {
        Controller = controller;
        foreach (var row in rows) row.Init(this);
    }

    /// <summary>True when a row seated the group.</summary>
    public bool OnCharacterDragEnd(ZNCarryGameCharGroup charGroup)
    {
        foreach (var row in rows)
            if (row.CanFill(charGroup)) return true;
        return false;
    }
}
