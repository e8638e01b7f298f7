using Numbo.Framework.Core.Engine;
using Numbo.Framework.Core.Generic;
using Numbo.Platform.Core;
using ChronoTimer = Numbo.Framework.Core.Timers.Timer;

namespace Numbo.Framework.Core.Tasks;

/// <summary>
/// Runs queued callbacks one at a time, each after its start delay and then its end delay (every phase
/// lasts at least one frame), and publishes how many are done. A batch offered while busy is dropped;
/// the concrete queue decides when a batch starts.
/// </summary>
public abstract class TaskQueue : Component, ISystem
{
    public sealed class Task(Action callback, float startDelay, float endDelay)
    {
        public float StartDelay { get; } = startDelay;
        public Action Callback { get; } = callback;
        public float EndDelay { get; } = endDelay;
    }

    sealed class TaskTimer(float startDelay, float endDelay)
    {
        ChronoTimer? _timer = new(startDelay);
        bool _isEnd;

        /// <summary>True while either delay is still running.</summary>
        public bool Update(float dt)
        {
            if (_timer is null) return false;
            if (_timer.UpdateTimer(dt)) return true;
            if (_isEnd)
            {
                _timer = null;
                return false;
            }
            _isEnd = true;
            _timer = new ChronoTimer(endDelay);
            return true;
        }
    }

    readonly Queue<Task> _tasks = new();
    TaskTimer? _timer;

    public bool IsBusy { get; private set; }
    public ObservableValue<CapacityData?> Progress { get; } = new(null);
    public int PendingCount => _tasks.Count;

    public abstract void Load(IEnumerable<Task> tasks);

    public void AddTasks(IEnumerable<Task>? tasks)
    {
        if (tasks is null || _tasks.Count > 0) return;
        foreach (var task in tasks) _tasks.Enqueue(task);
        Progress.Next(new CapacityData(_tasks.Count, 0));
        // An empty batch has nothing to wait for: the queue stays free for the next one.
        IsBusy = _tasks.Count > 0;
    }

    public virtual void InitSystem() { }
    public virtual void StartSystem(GameEngine gameEngine) { }

    public virtual void UpdateSystem(float dt)
    {
        if (_tasks.Count == 0) return;
        if (_timer is null)
        {
            var head = _tasks.Peek();
            _timer = new TaskTimer(head.StartDelay, head.EndDelay);
            return;
        }
        if (_timer.Update(dt)) return;

        // The task stays at the head while it runs, so a batch offered from inside it is dropped.
        // A task that fails is still done: the queue moves on instead of retrying it every frame.
        try
        {
            _tasks.Peek().Callback();
        }
        finally
        {
            _timer = null;
            _tasks.Dequeue();
            var progress = Progress.Value;
            if (progress is not null && progress.Cur != progress.Max) progress.Cur++;
            Progress.Broadcast();
            if (_tasks.Count == 0) IsBusy = false;
        }
    }
}
