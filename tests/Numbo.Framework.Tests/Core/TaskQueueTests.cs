/*
 * Drives a TaskQueue by calling UpdateSystem with chosen frame times, without an engine. Each task
 * waits out a start phase and an end phase before its action runs, and progress is published as
 * tasks complete. A batch is accepted only while the queue is free.
 */
using Numbo.Framework.Core.Tasks;
using Numbo.Platform.Core;
using Numbo.Platform.Headless;
using Assert = Xunit.Assert;

namespace Numbo.Framework.Tests.Core;

public sealed class TaskQueueTests : IDisposable
{
    readonly TempDir _dir = new();
    readonly Queue _queue;

    public TaskQueueTests()
    {
        // The host is not kept, but it has to be created before the SceneObject on the next line.
        _ = new HeadlessHost(_dir.Path);
        _queue = new SceneObject("Queue").Add<Queue>();
    }

    public void Dispose() => _dir.Dispose();

    sealed class Queue : TaskQueue
    {
        public override void Load(IEnumerable<Task> tasks) => AddTasks(tasks);
    }

    /// <summary>
    /// Returns the tick, counted from 1, on which the condition first holds, or -1 after 999 ticks
    /// without it.
    /// </summary>
    int TicksUntil(Func<bool> condition, float dt)
    {
        for (var i = 1; i < 1000; i++)
        {
            _queue.UpdateSystem(dt);
            if (condition()) return i;
        }
        return -1;
    }

    /// <summary>
    /// Each phase takes its delay divided by dt, rounded up and at least 1, and one further tick is
    /// needed. For 0.25, 0.25 and 0.1 that is 3 + 3 + 1 = 7.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.1f, 3)]      // each phase lasts at least a frame
    [InlineData(0.25f, 0f, 0.1f, 5)]
    [InlineData(0.25f, 0.25f, 0.1f, 7)]
    [InlineData(1f, 1f, 5f, 3)]        // an oversized frame ends a phase but not both
    public void A_task_runs_after_its_start_and_end_delays(float start, float end, float dt, int ticks)
    {
        var ran = false;
        _queue.Load([new TaskQueue.Task(() => ran = true, start, end)]);
        Assert.Equal(ticks, TicksUntil(() => ran, dt));
    }

    [Fact]
    public void Tasks_run_in_order_publishing_progress_and_a_batch_offered_while_busy_is_dropped()
    {
        var ran = new List<string>();
        var progress = new List<string>();
        // Subscribed before Load so that the opening 0/2 is caught. The dropped batch must not
        // raise the total to 3.
        _queue.Progress.Subscribe(p => progress.Add(p!.ToString()));
        _queue.Load([new TaskQueue.Task(() => ran.Add("a"), 0, 0), new TaskQueue.Task(() => ran.Add("b"), 0, 0)]);
        _queue.Load([new TaskQueue.Task(() => ran.Add("late"), 0, 0)]);
        Assert.True(_queue.IsBusy);
        TicksUntil(() => !_queue.IsBusy, 0.1f);
        Assert.Equal(["a", "b"], ran);
        Assert.Equal(["0/2", "1/2", "2/2"], progress);
        Assert.True(_queue.Progress.Value!.IsFull);
    }

    [Fact]
    public void A_batch_offered_from_inside_a_running_task_is_dropped()
    {
        var ran = new List<string>();
        _queue.Load([new TaskQueue.Task(() => { ran.Add("a"); _queue.Load([new TaskQueue.Task(() => ran.Add("inner"), 0, 0)]); }, 0, 0)]);
        // The condition is never met, so all 999 ticks run, giving the inner task ample time to
        // show up had it been queued. The queue still counts as busy during its last task's
        // action.
        TicksUntil(() => false, 0.1f);
        Assert.Equal(["a"], ran);
        Assert.False(_queue.IsBusy);
    }

    [Fact]
    public void An_empty_batch_leaves_the_queue_free_and_a_failing_task_is_not_run_again()
    {
        _queue.Load([]);
        Assert.False(_queue.IsBusy);

        var runs = 0;
        var after = false;
        _queue.Load([new TaskQueue.Task(() => { runs++; throw new InvalidOperationException("task failed"); }, 0, 0), new TaskQueue.Task(() => after = true, 0, 0)]);
        for (var i = 0; i < 10; i++)
        {
            // The exception leaves UpdateSystem, so the caller must catch it to go on ticking. The
            // queue has to move past the failed task regardless, or it would run again and block
            // the next one.
            try { _queue.UpdateSystem(0.1f); }
            catch (InvalidOperationException) { }
        }
        Assert.Equal(1, runs);
        Assert.True(after);
        Assert.False(_queue.IsBusy);
    }
}
