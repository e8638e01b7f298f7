using Numbo.Game.UI.Loader;
using Numbo.Platform.Core;

namespace Numbo.Game.UI.Boot;

/// <summary>
/// Opens the first scene the child sees as soon as the engine has started its systems (the engine wakes first), so
/// that scene is built in the same frame and the very first picture is already the child's.
/// </summary>
public sealed class BootLoader : Component
{
    public string nextScene = "";

    public override void Awake() => SceneExit.Leave(nextScene, "", null, entry: SceneEntry.AtOnce);
}
