using Numbo.Platform.Rendering;

namespace Numbo.Game.State.Models;

/// <summary>A colour range of a body part: the tint at value 0 and at value 1.</summary>
public partial class ColorRangeData
{
    public string id = "";
    public Color bottomLimit = Color.White;
    public Color topLimit = Color.White;
}
