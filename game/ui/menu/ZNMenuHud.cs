using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.UI;

namespace Zaru.Numbo;

/// <summary>The menu's screen furniture: the coin counter in the top-left corner.</summary>
public static class ZNMenuHud
{
    static readonly Color Ink = Color.FromBytes(0x2b, 0x23, 0x40);
    static readonly Color Cream = Color.FromBytes(0xff, 0xf4, 0xd6);

    public static ZNHudCoins BuildCoins()
    {
        var canvasObj = new SceneObject("Hud");
        canvasObj.Add<Canvas>().SortOrder = 10;

        var pill = new SceneObject("Coins", canvasObj);
        pill.Add<UiRect>().Anchor(new Vector2(0f, 1f), new Vector2(200, 76), new Vector2(24, -20));
        var back = pill.Add<UiImage>();
        back.Color = Cream;
        back.CornerRadius = 38;
        back.RaycastTarget = false;

        var coin = new SceneObject("Coin", pill);
        coin.Add<UiRect>().Anchor(new Vector2(0f, 0.5f), new Vector2(64, 64), new Vector2(8, 0));
        var coinImage = coin.Add<UiImage>();
        coinImage.Sprite = Runtime.Current.Resources.Load<Sprite>("ui/coin");
        coinImage.RaycastTarget = false;

        var count = new SceneObject("Count", pill);
        count.Add<UiRect>().Anchor(new Vector2(1f, 0.5f), new Vector2(120, 64), new Vector2(-14, 0));
        var label = count.Add<TextLabel>();
        label.FontSize = 44;
        label.Color = Ink;
        label.Align = TextAlign.Right;
        var responsive = count.Add<Zaru.ZaruResponsiveText>();

        var hud = pill.Add<ZNHudCoins>();
        hud.txt = responsive;
        return hud;
    }
}
