using Numbo.Game.State;
using Numbo.Game.UI.Menu;
using Numbo.Platform.Core;

namespace Numbo.Game.Tests.Menu;

/// <summary>A screen that decides for itself what Esc means, and may say no.</summary>
public sealed class BackHandlerScene : Component, IBackHandler
{
    public bool Allow;
    public int Asked;

    public bool OnBack()
    {
        Asked++;
        if (!Allow) return false;
        Runtime.Scenes.LoadScene(Constants.SceneMenu);
        return true;
    }
}
