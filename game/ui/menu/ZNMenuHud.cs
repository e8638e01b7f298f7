using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.UI;

namespace Zaru.Numbo;

/// <summary>The menu's screen furniture: the coin counter in the top-left corner.</summary>
public static class ZNMenuHud
{
    static readonly Color Ink = ZNPalette.Ink;
    static readonly Color Cream = ZNPalette.Cream;

    public static ZNHudCoins BuildCoins()
    {
        var canvasObj = new SceneObject("Hud");
        canvasObj.Add<Canvas>().SortOrder = 10;

        var pill = new SceneObject("Coins", canvasObj);
        pill.Add<UiRect>().Anchor(new Vector2(0f, 1f), new Vector2(210, 80), new Vector2(22, -20));
        var rim = pill.Add<UiImage>();
        rim.Color = Ink;
        rim.CornerRadius = 38;
        rim.RaycastTarget = false;
        var fill = new SceneObject("Fill", pill);
        fill.Add<UiRect>().Stretch().SizeDelta = new Vector2(-10, -10);
        var back = fill.Add<UiImage>();
        back.Color = Cream;
        back.CornerRadius = 33;
        back.RaycastTarget = false;

        var coin = new SceneObject("Coin", pill);
        coin.Add<UiRect>().Anchor(new Vector2(0f, 0.5f), new Vector2(64, 64), new Vector2(8, 0));
        var coinImage = coin.Add<UiImage>();
        coinImage.Sprite = Runtime.Current.Resources.Load<Sprite>("ui/coin");
        coinImage.RaycastTarget = false;

        var count = new SceneObject("Count", pill);
        count.Add<UiRect>().Anchor(new Vector2(1f, 0.5f), new Vector2(124, 64), new Vector2(-6, 0));
        var label = count.Add<TextLabel>();
        label.FontSize = 44;
        label.Color = Ink;
        label.Align = TextAlign.Center;
        var responsive = count.Add<Zaru.ZaruResponsiveText>();

        var hud = pill.Add<ZNHudCoins>();
        hud.txt = responsive;
        // Shown by the menu once it knows the tour is over.
        pill.SetActive(false);
        return hud;
    }
}
