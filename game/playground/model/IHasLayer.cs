using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Playground.Model;

/// <summary>Takes part in the depth ordering: things standing lower on the screen are drawn in front.</summary>
public interface IHasLayer : IAbility
{
    /// <summary>The world box whose bottom edge is the base line.</summary>
    Rect LayerBounds { get; }

    /// <summary>True keeps its drawing order as it is (on the tray, in a hand, being eaten).</summary>
    bool IsLayerDisabled { get; set; }

    SortingGroup? SortGroup { get; }
}
