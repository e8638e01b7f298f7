using Numbo.Framework.Audio;
using Numbo.Framework.Core.Engine;
using Numbo.Framework.Core.Tasks;
using Numbo.Game.State;
using Numbo.Platform.Core;

namespace Numbo.Game.UI.Loader;

/// <summary>How the next scene comes in, once the old one's sound and music are done.</summary>
public enum SceneEntry
{
    /// <summary>Under the loader's cover: it fades in over the old scene, the next one loads, and it fades away.</summary>
    UnderCover,

    /// <summary>In the same frame, with no cover (the boot: the very first picture is the child's).</summary>
    AtOnce,

    /// <summary>Made in the background while the old scene goes on showing, and shown when ready (the intro).</summary>
    InBackground,
}

/// <summary>
/// The one way every scene, the boot and the intro too, opens the next, in the order the child notices it: the
/// screen's sound, the music fading out, the loader's cover, the load. Without music the sound plays on its own
/// (through <c>sfxPlayer</c>); without a loader the next scene simply opens (tests and galleries run without one).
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
    /// <param name="onLoading">Hears of a background load once it has started.</param>
    public static void Leave(string sceneId, string sfx, SceneMusic? music, Action<string>? sfxPlayer = null,
        SceneEntry entry = SceneEntry.UnderCover, Action<Platform.Scenes.SceneLoadOperation>? onLoading = null)
    {
        // 1. The screen's sound.
        if (sfx.Length > 0)
        {
            if (music is not null) music.PlayEffect(sfx);
            else sfxPlayer?.Invoke(sfx);
        }
        // 2. The music fades out; 3. and 4. then the loader covers the screen and the next scene loads.
        if (music is not null) music.FadeOutForGood(() => Load(sceneId, entry, onLoading));
        else Load(sceneId, entry, onLoading);
    }

    static void Load(string sceneId, SceneEntry entry, Action<Platform.Scenes.SceneLoadOperation>? onLoading)
    {
        var runtime = Runtime.Current;
        switch (entry)
        {
            case SceneEntry.UnderCover when GameEngine.Instance?.GetSystem<TaskQueue>(false) is { } loader:
                QueuedSceneLoad.LoadScene(loader, sceneId);
                return;
            case SceneEntry.InBackground:
                if (runtime.Scenes.LoadSceneAsync(sceneId) is { } op) onLoading?.Invoke(op);
                return;
            default:
                if (!runtime.Scenes.LoadScene(sceneId)) runtime.Log.Error($"cannot open scene \"{sceneId}\"");
                return;
        }
    }
}
