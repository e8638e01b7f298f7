using Numbo.Framework.Audio;
using Numbo.Framework.Core.Engine;
using Numbo.Game.State.Progress;
using Numbo.Game.UI.Loader;
using Numbo.Platform.Core;

namespace Numbo.Game.Tests.Menu;

/// <summary>
/// A scene the tour visits, reduced to what the menu relies on: its music and sounds (the way back to the
/// menu), and a hook a test calls to play its tutorial through.
/// </summary>
public sealed class StandInScene : Component, ISceneController
{
    public SceneMusic? Music { get; private set; }
    public ProgressSystem? System { get; private set; }

    public void InitSceneController(ISceneStarter sceneStarter)
    {
        Music = sceneStarter.GetController<SceneMusic>(false);
        System = sceneStarter.Engine.GetSystem<ProgressSystem>(true);
    }

    public void UpdateSceneController(float dt) { }

    /// <summary>The home button: back to the menu the same way every scene leaves.</summary>
    public void Home() => SceneExit.ToMenu(Runtime, Music);

    public static void Build(string music)
    {
        var controller = new SceneObject("Game").Add<StandInScene>();
        var bgm = new SceneObject("Music").Add<SceneMusic>();
        bgm.resourcePath = music;
        var sounds = new SceneObject("Sounds").Add<SceneEffectPlayer>();
        new SceneObject("SceneStarter").Add<SceneStarter>().sceneControllerObjects = [controller.SceneObject, bgm.SceneObject, sounds.SceneObject];
    }
}
