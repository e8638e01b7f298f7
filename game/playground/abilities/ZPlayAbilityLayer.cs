using Platform;
using Platform.Rendering;

namespace Zaru.Playable;

/// <summary>Puts its object into the depth ordering by the bottom edge of a drawing.</summary>
public sealed class ZPlayAbilityLayer : Component, IObjectAbility, IHasLayer
{
    /// <summary>Scene data.</summary>
    public SpriteView? srBounds;
    public bool isLayerDisabled;

    public SortingGroup? SortGroup { get; private set; }

    public Rect LayerBounds => srBounds?.WorldBounds ?? new Rect(Transform.Position.X, Transform.Position.Y, 0, 0);

    public bool IsLayerDisabled { get => isLayerDisabled; set => isLayerDisabled = value; }

    public void InitAbility(ZPlayObjectBase obj) => SortGroup = Get<SortingGroup>();

    public void OnSave() { }

    public void OnLoad() { }
}
