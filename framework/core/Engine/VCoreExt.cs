using Platform;
using Vexo.Tasks;

namespace Vexo.Core;

/// <summary>Scene changes go through a task queue (the loader with its fade), never straight to the platform.</summary>
public static class VCoreExt
{
    public static void LoadScene(VTaskQueue taskLoader, string sceneName, Action? act = null)
    {
        var tasks = new List<VTaskQueue.Task>();
        if (act is not null) tasks.Add(new VTaskQueue.Task(act, 0f, 0f));
        tasks.Add(new VTaskQueue.Task(() => Runtime.Current.Scenes.LoadScene(sceneName), 0f, 0f));
        taskLoader.Load(tasks);
    }

    public static void RestartScene(VTaskQueue taskLoader, Action? act = null) =>
        LoadScene(taskLoader, Runtime.Current.Scenes.ActiveScene.Name, act);
}
