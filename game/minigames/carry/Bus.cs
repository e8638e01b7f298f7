using Numbo.Platform.Core;

namespace Numbo.Game.Minigames.Carry;

/// <summary>The double-decker bus: its rows of seats, asked in order whether one takes a dropped friend.</summary>
public sealed class Bus : Component
{
    /// <summary>Scene data.</summary>
    public List<BusDeck> rows = [];

    public CarryGameController? Controller { get; private set; }

    public IEnumerable<BusSeat> Seats => rows.SelectMany(r => r.Seats);

    public void Init(CarryGameController controller)
    {
        Controller = controller;
        foreach (var row in rows) row.Init(this);
    }

    /// <summary>True when a row seated the group.</summary>
    public bool OnCharacterDragEnd(WaitingGroup charGroup)
    {
        foreach (var row in rows)
            if (row.CanFill(charGroup)) return true;
        return false;
    }
}
