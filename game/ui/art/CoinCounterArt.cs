using System.Numerics;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.UI.Widgets;
using Numbo.Platform.Core;

namespace Numbo.Game.UI.Art;

/// <summary>
/// The coin counter, one design on every screen: the sunflower pill with the coin on its left and the count in
/// white outlined numerals that count up to a new balance.
/// </summary>
public static class CoinCounterArt
{
    public const string Pill = "select/price_tag";
    public static readonly Vector2 Size = new(210, 90);

    /// <summary>On a canvas, pinned by one corner of the screen (the playground's and the friends screen's top right, the menu's top left).</summary>
    public static CoinCounter OnCanvas(SceneObject canvas, Vector2 anchor, Vector2 offset)
    {
        var badge = ArtKit.Image(canvas, "Coins", Pill, anchor, Size, offset);
        badge.RaycastTarget = false;
        var coin = ArtKit.Image(badge.SceneObject, "Coin", "ui/coin", new Vector2(0, 0.5f), new Vector2(70, 70), new Vector2(10, 3));
        coin.RaycastTarget = false;
        var label = ArtKit.UiLabel(badge.SceneObject, "Count", new Vector2(1, 0.5f), new Vector2(120, 70), new Vector2(-16, 3), 44);
        var counting = label.SceneObject.Add<CountingLabel>();
        counting.duration = 0.4f;
        var coins = badge.SceneObject.Add<CoinCounter>();
        coins.txt = counting;
        return coins;
    }
}
