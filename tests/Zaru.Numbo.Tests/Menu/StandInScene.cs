using Platform;
using Vexo.Audio;
using Vexo.Core;

namespace Zaru.Numbo.Tests.Menu;

/// <summary>
/// A scene the tour visits, reduced to what the menu relies on: its music and sounds (the way back to the
/// menu), and a hook a test calls to play its tutorial through.
/// </summary>
public sealed class StandInScene : Component, ISceneController
{
    public ZNBgmManager? Music { get; private set; }
    public ZNSystem? System { get; private set; }

    public void InitSceneController(ISceneStarter sceneStarter)
    {
        Music = sceneStarter.GetController<ZNBgmManager>(false);
        System = sceneStarter.Engine.GetSystem<ZNSystem>(true);
    }

    public void UpdateSceneController(float dt) { }

    /// <summary>The home button: back to the menu the same way every scene leaves.</summary>
    public void Home() => ZNSceneExit.ToMenu(Runtime, Music);

    public static void Build(string music)
    {
        var controller = new SceneObject("Game").Add<StandInScene>();
        var bgm = new SceneObject("Music").Add<ZNBgmManager>();
        bgm.resourcePath = music;
        var sounds = new SceneObject("Sounds").Add<ZaruSceneSfxManager>();
        new SceneObject("SceneStarter").Add<SceneStarter>().m_sceneControllerObjs = [controller.SceneObject, bgm.SceneObject, sounds.SceneObject];
    }
}
