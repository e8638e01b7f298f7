namespace Numbo.Game.State.Models;

/// <summary>A saved local position in whole units: across truncated toward zero, the height rounded down.</summary>
public class PlayPositionModel : SaveRecord
{
    public int x;
    public int y;

    /// <summary>The saved form of a place in the playground's world.</summary>
    public static PlayPositionModel At(System.Numerics.Vector2 p) => new() { x = (int)p.X, y = (int)MathF.Floor(p.Y) };
}
