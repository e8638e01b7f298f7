using Vexo.Tasks;

namespace Vexo.Tests.Audio;

/// <summary>A scene loader that queues what it is given straight away and remembers each request.</summary>
public sealed class LoaderProbe : VTaskQueue
{
    public int Requests;

    public override void Load(IEnumerable<Task> tasks)
    {
        Requests++;
        AddTasks(tasks);
    }
}
