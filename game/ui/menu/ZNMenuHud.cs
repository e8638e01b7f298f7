using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.UI;

namespace Zaru.Numbo;

/// <summary>The menu's screen furniture: the coin counter in the top-left corner.</summary>
public static class ZNMenuHud
{
    public static ZNHudCoins BuildCoins()
    {
        var canvasObj = new SceneObject("Hud");
        canvasObj.Add<Canvas>().SortOrder = 10;
        var hud = ZNCoinCounter.OnCanvas(canvasObj, new Vector2(0f, 1f), new Vector2(22, -20));
        // Shown by the menu once it knows the tour is over.
        hud.SceneObject.SetActive(false);
        return hud;
    }
}
