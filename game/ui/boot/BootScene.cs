using Platform;
using Platform.Scenes;
using Vexo.Core;
using Zaru;

namespace Zaru.Numbo.UI;

/// <summary>The first scene: it holds the engine, which brings up every system, then opens the first visible scene.</summary>
public static class BootScene
{
    public const string Id = "Boot";

    public static void Build(Scene scene, string next, IReadOnlyList<ZNGameInfo>? games = null, ZaruServicesConfig? services = null)
    {
        var engineObj = new SceneObject("Engine");
        var engine = engineObj.Add<VEngine>();
        engine.m_systemTemplates = GameSystems.Templates(games, services);
        new SceneObject("Boot").Add<BootLoader>().nextScene = next;
    }
}
