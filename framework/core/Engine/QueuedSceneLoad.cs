using Numbo.Framework.Core.Tasks;
using Numbo.Platform.Core;

namespace Numbo.Framework.Core.Engine;

/// <summary>Scene changes go through a task queue (the loader with its fade), never straight to the platform.</summary>
public static class QueuedSceneLoad
{
    public static void LoadScene(TaskQueue taskLoader, string sceneName, Action? act = null)
    {
        var tasks = new List<TaskQueue.Task>();
        if (act is not null) tasks.Add(new TaskQueue.Task(act, 0f, 0f));
        tasks.Add(new TaskQueue.Task(() => Runtime.Current.Scenes.LoadScene(sceneName), 0f, 0f));
        taskLoader.Load(tasks);
    }
}
