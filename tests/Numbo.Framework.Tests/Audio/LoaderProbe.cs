using Numbo.Framework.Core.Tasks;

namespace Numbo.Framework.Tests.Audio;

/// <summary>A scene loader that queues what it is given straight away and remembers each request.</summary>
public sealed class LoaderProbe : TaskQueue
{
    public int Requests;

    public override void Load(IEnumerable<Task> tasks)
    {
        Requests++;
        AddTasks(tasks);
    }
}
