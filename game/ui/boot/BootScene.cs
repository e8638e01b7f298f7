using Numbo.Framework.Core.Engine;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.Services;
using Numbo.Platform.Core;
using Numbo.Platform.Scenes;

namespace Numbo.Game.UI.Boot;

/// <summary>The first scene: it holds the engine, which brings up every system, then opens the first visible scene.</summary>
public static class BootScene
{
    public const string Id = "Boot";

    public static void Build(Scene scene, string next, IReadOnlyList<GameInfo>? games = null, ServicesConfig? services = null, int? child = null)
    {
        var engineObj = new SceneObject("Engine");
        var engine = engineObj.Add<GameEngine>();
        engine.systemTemplates = GameSystems.Templates(games, services, child);
        new SceneObject("Boot").Add<BootLoader>().nextScene = next;
    }
}
