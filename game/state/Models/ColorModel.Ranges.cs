namespace Numbo.Game.State.Models;

public partial class ColorModel
{
    /// <summary>A fresh pick of a range: the middle of it.</summary>
    public ColorModel(ColorRangeData range) : this(range.id, FreshValue) { }
}
