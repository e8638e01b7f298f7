using System.Numerics;
using Platform;
using Platform.UI;

namespace Zaru.Numbo;

/// <summary>
/// The coin counter, one design on every screen: the sunflower pill with the coin on its left and the count in
/// white outlined numerals that count up to a new balance.
/// </summary>
public static class ZNCoinCounter
{
    public const string Pill = "select/price_tag";
    public static readonly Vector2 Size = new(210, 90);

    /// <summary>On a canvas, pinned by one corner of the screen (the playground's and the friends screen's top right, the menu's top left).</summary>
    public static ZNHudCoins OnCanvas(SceneObject canvas, Vector2 anchor, Vector2 offset)
    {
        var badge = ZNArt.Image(canvas, "Coins", Pill, anchor, Size, offset);
        badge.RaycastTarget = false;
        var coin = ZNArt.Image(badge.SceneObject, "Coin", "ui/coin", new Vector2(0, 0.5f), new Vector2(70, 70), new Vector2(10, 3));
        coin.RaycastTarget = false;
        var label = ZNArt.UiLabel(badge.SceneObject, "Count", new Vector2(1, 0.5f), new Vector2(120, 70), new Vector2(-16, 3), 44);
        var counting = label.SceneObject.Add<Zaru.ZaruResponsiveText>();
        counting.duration = 0.4f;
        var coins = badge.SceneObject.Add<ZNHudCoins>();
        coins.txt = counting;
        return coins;
    }
}
