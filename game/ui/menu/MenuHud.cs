using System.Numerics;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.UI.Art;
using Numbo.Platform.Core;
using Numbo.Platform.UI;

namespace Numbo.Game.UI.Menu;

/// <summary>The menu's screen furniture: the coin counter in the top-left corner.</summary>
public static class MenuHud
{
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
