using Numbo.Platform.Core;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Game.Characters.Select;

/// <summary>The "make a new friend" podium's figure: a pale silhouette, the add button and the price in coins.</summary>
public class NewFriendFigure : Component
{
    /// <summary>Scene data: the label with the price.</summary>
    public TextLabel? txtFee;

    /// <summary>Scene data: the round add button (the tutorial's arrow points at it).</summary>
    public SpriteView? addButtonSprite;

    public SpriteView? Renderer { get; private set; }

    public void Init(Podium item, int fee)
    {
        Renderer = Get<SpriteView>();
        if (txtFee is not null) txtFee.Text = fee.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
