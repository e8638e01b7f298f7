namespace Zaru.CharacterBuilding;

public partial class ColorModel
{
    /// <summary>A fresh pick of a range: the middle of it.</summary>
    public ColorModel(ZChColorRangeData range) : this(range.id, FreshValue) { }
}
