using Platform;
using Platform.Rendering;
using Platform.UI;

namespace Zaru.CharacterBuilding;

/// <summary>The "make a new friend" podium's figure: a pale silhouette, the add button and the price in coins.</summary>
public class ZChSelectCharPlaceholder : Component
{
    /// <summary>Scene data: the label with the price.</summary>
    public TextLabel? txtFee;

    /// <summary>Scene data: the round add button (the tutorial's arrow points at it).</summary>
    public SpriteView? srBtnAdd;

    public SpriteView? Renderer { get; private set; }

    public void Init(ZChSelectCharItem item, int fee)
    {
        Renderer = Get<SpriteView>();
        if (txtFee is not null) txtFee.Text = fee.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
