using Numbo.Game.Playground.Model;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.Playground.Abilities;

/// <summary>Puts its object into the depth ordering by the bottom edge of a drawing.</summary>
public sealed class LayerAbility : Component, IObjectAbility, IHasLayer
{
    /// <summary>Scene data.</summary>
    public SpriteView? boundsSprite;
    public bool isLayerDisabled;

    public SortingGroup? SortGroup { get; private set; }

    public Rect LayerBounds => boundsSprite?.WorldBounds ?? new Rect(Transform.Position.X, Transform.Position.Y, 0, 0);

    public bool IsLayerDisabled { get => isLayerDisabled; set => isLayerDisabled = value; }

    public void InitAbility(PlayObjectBase obj) => SortGroup = Get<SortingGroup>();

    public void OnSave() { }

    public void OnLoad() { }
}
