using Numbo.Framework.Audio;
using Numbo.Framework.Core.Engine;
using Numbo.Framework.Core.Tasks;
using Numbo.Game.State;
using Numbo.Platform.Core;

namespace Numbo.Game.UI.Loader;

/// <summary>
/// The one way every screen leaves for another: the screen's sound, the music fading out, then the loader's
/// cover over the load. Without music the sound plays on its own and the loader is asked directly; without a
/// loader the next scene simply opens (tests and galleries run without one).
/// </summary>
public static class SceneExit
{
    /// <summary>Where a game goes back to: the menu, or the first scene of the app while the menu is not there.</summary>
    public static string MenuScene(Runtime runtime) =>
        runtime.Scenes.IsRegistered(Constants.SceneMenu) ? Constants.SceneMenu : NumboGame.DefaultFirstScene;

    /// <summary>Back to the menu with the tap sound.</summary>
    public static void ToMenu(Runtime runtime, SceneMusic? music) => Leave(MenuScene(runtime), Constants.SfxTap, music);

    /// <param name="sfx">The sound of leaving ("" for none: the screen has played its own tap).</param>
    /// <param name="sfxPlayer">Plays the sound when there is no music to play it.</param>
    public static void Leave(string sceneId, string sfx, SceneMusic? music, Action<string>? sfxPlayer = null)
    {
        if (music is not null)
        {
            music.ChangeScene(sceneId, sfx);
            return;
        }
        if (sfx.Length > 0) sfxPlayer?.Invoke(sfx);
        if (GameEngine.Instance?.GetSystem<TaskQueue>(false) is { } loader)
        {
            QueuedSceneLoad.LoadScene(loader, sceneId);
            return;
        }
        var runtime = Runtime.Current;
        if (!runtime.Scenes.LoadScene(sceneId)) runtime.Log.Error($"cannot open scene \"{sceneId}\"");
    }
}
