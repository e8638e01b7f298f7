using Platform.Rendering;

namespace Zaru.CharacterBuilding;

/// <summary>A colour range of a body part: the tint at value 0 and at value 1.</summary>
public partial class ZChColorRangeData
{
    public string id = "";
    public Color bottomLimit = Color.White;
    public Color topLimit = Color.White;
}
