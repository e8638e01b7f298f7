using Platform;
using Vexo.Core;
using Vexo.Tasks;

namespace Zaru.CharacterBuilding;

/// <summary>
/// Leaves a character screen: through the scene loader when the game has one (its fade, then the work, then
/// the load), else the work and the load at once, so the save always happens before the next scene starts.
/// </summary>
public static class ZChSceneChange
{
    public static void Load(VTaskQueue? loader, string sceneId, Action? act)
    {
        if (loader is not null)
        {
            VCoreExt.LoadScene(loader, sceneId, act);
            return;
        }
        act?.Invoke();
        var runtime = Runtime.Current;
        if (!runtime.Scenes.LoadScene(sceneId)) runtime.Log.Error($"cannot open scene \"{sceneId}\"");
    }
}
