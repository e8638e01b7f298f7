namespace Numbo.Game.Minigames.Arithmetic;

/// <summary>The size of a group's grid: <see cref="row"/> cells across, <see cref="col"/> lines up.</summary>
public readonly record struct GridModel(int row, int col)
{
    /// <summary>A square grid.</summary>
    public GridModel(int rc) : this(rc, rc) { }

    public int Size => row * col;
}
