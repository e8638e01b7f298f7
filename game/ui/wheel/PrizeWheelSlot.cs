using Numbo.Platform.Core;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Game.UI.Wheel;

/// <summary>A prize standing in its slot on the wheel.</summary>
public sealed class PrizeWheelSlot : Component
{
    /// <summary>Scene data.</summary>
    public SpriteView? itemSprite;
    public TextLabel? txtDesc;

    PrizeWheel? _controller;

    public PrizeModel Model { get; private set; } = new();

    /// <summary>Where the prize itself is drawn (its coin on the rim), which is where its coins fly from.</summary>
    public System.Numerics.Vector2 PrizePosition =>
        itemSprite is not null ? itemSprite.WorldBounds.Center : new System.Numerics.Vector2(Transform.Position.X, Transform.Position.Y);

    public void Init(PrizeWheel controller, PrizeModel model)
    {
        _controller = controller;
        Model = model;
        if (itemSprite is not null && !string.IsNullOrEmpty(model.resourceId))
            itemSprite.Sprite = Runtime.Resources.Load<Sprite>(controller.resourcePath + "/" + model.resourceId) ?? itemSprite.Sprite;
        if (txtDesc is not null) txtDesc.Text = model.desc;
    }
}
