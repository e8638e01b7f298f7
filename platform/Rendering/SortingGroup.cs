using Numbo.Platform.Core;

namespace Numbo.Platform.Rendering;

/// <summary>Draws everything below this object together, at this group's layer and order.</summary>
public sealed class SortingGroup : Component
{
    public string SortingLayerName { get; set; } = SortingLayers.Default;
    public int SortingOrder { get; set; }
}
