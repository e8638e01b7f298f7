using System.Numerics;
using Numbo.Game.Characters.Select;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.UI.Art;
using Numbo.Platform.Core;
using Numbo.Platform.UI;

namespace Numbo.Game.UI.Menu;

/// <summary>The menu's screen furniture: the coin counter in the top-left corner, the children's button in the bottom-left one.</summary>
public static class MenuHud
{
    public const string ChildrenButton = "ChildrenHud/Children";

    /// <summary>Back to "who is playing?"; the menu shows it only when several children play here.</summary>
    public static PressButton BuildChildrenButton()
    {
        var canvasObj = new SceneObject("ChildrenHud");
        canvasObj.Add<Canvas>().SortOrder = 10;
        var button = ArtKit.Image(canvasObj, "Children", "ui/btn_children", new Vector2(0f, 0f), new Vector2(96, 96), new Vector2(24, 22)).SceneObject.Add<PressButton>();
        button.SceneObject.SetActive(false);
        return button;
    }

    public static CoinCounter BuildCoins()
    {
        var canvasObj = new SceneObject("Hud");
        canvasObj.Add<Canvas>().SortOrder = 10;
        var hud = CoinCounterArt.OnCanvas(canvasObj, new Vector2(0f, 1f), new Vector2(22, -20));
        // Shown by the menu once it knows the tour is over.
        hud.SceneObject.SetActive(false);
        return hud;
    }
}
