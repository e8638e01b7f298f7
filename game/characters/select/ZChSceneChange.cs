using Platform;
using Vexo.Core;
using Vexo.Tasks;
using Zaru.Numbo;

namespace Zaru.CharacterBuilding;

/// <summary>
/// Leaves a character screen. The work (a save) is done first, so it is on disk however the change goes; then the
/// scene's music fades out and the scene loader covers the screen and loads the next one. Without music the loader
/// is asked directly, and without a loader the next scene simply opens.
/// </summary>
public static class ZChSceneChange
{
    public static void Load(VTaskQueue? loader, string sceneId, Action? act, ZNBgmManager? music = null)
    {
        act?.Invoke();
        if (music is not null)
        {
            // The screen has already played its own tap; the music only fades.
            music.ChangeScene(sceneId, "");
            return;
        }
        if (loader is not null)
        {
            VCoreExt.LoadScene(loader, sceneId);
            return;
        }
        var runtime = Runtime.Current;
        if (!runtime.Scenes.LoadScene(sceneId)) runtime.Log.Error($"cannot open scene \"{sceneId}\"");
    }
}
