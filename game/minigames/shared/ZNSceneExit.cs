using Platform;

namespace Zaru.Numbo;

/// <summary>Where a game goes back to: the menu, or the first scene of the app while the menu is not there.</summary>
public static class ZNSceneExit
{
    public static string MenuScene(Runtime runtime) =>
        runtime.Scenes.IsRegistered(Constants.SceneMenu) ? Constants.SceneMenu : NumboGame.DefaultFirstScene;

    /// <summary>Leaves through the scene's music (sound, fade, loader) when it has one, else loads at once.</summary>
    public static void ToMenu(Runtime runtime, ZNBgmManager? bgm)
    {
        var scene = MenuScene(runtime);
        if (bgm is not null) bgm.ChangeScene(scene, Constants.SfxTap);
        else runtime.Scenes.LoadScene(scene);
    }
}
