namespace Numbo.Game.State.Models;

/// <summary>A saved local position in whole units (truncated toward zero).</summary>
public class PlayPositionModel : SaveRecord
{
    public int x;
    public int y;
}
