using Platform;
using Platform.Rendering;
using Platform.UI;

namespace Zaru;

/// <summary>A prize standing in its slot on the wheel.</summary>
public sealed class ZaruLuckySpinItem : Component
{
    /// <summary>Scene data.</summary>
    public SpriteView? srItem;
    public TextLabel? txtDesc;

    ZaruLuckySpin? _controller;

    public ZaruLuckySpinItemModel Model { get; private set; } = new();

    /// <summary>Where the prize itself is drawn (its coin on the rim), which is where its coins fly from.</summary>
    public System.Numerics.Vector2 PrizePosition =>
        srItem is not null ? srItem.WorldBounds.Center : new System.Numerics.Vector2(Transform.Position.X, Transform.Position.Y);

    public void Init(ZaruLuckySpin controller, ZaruLuckySpinItemModel model)
    {
        _controller = controller;
        Model = model;
        if (srItem is not null && !string.IsNullOrEmpty(model.resourceId))
            srItem.Sprite = Runtime.Resources.Load<Sprite>(controller.resourcePath + "/" + model.resourceId) ?? srItem.Sprite;
        if (txtDesc is not null) txtDesc.Text = model.desc;
    }
}
