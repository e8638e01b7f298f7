using Numbo.Framework.Core;
using Numbo.Framework.Core.Tasks;
using Numbo.Framework.Tween.Easings;
using Numbo.Framework.Tween.Interpolation;
using Numbo.Framework.Tween.Slot;
using Numbo.Platform.Core;
using Numbo.Platform.UI;

namespace Numbo.Game.UI.Loader;

/// <summary>
/// Every scene change after the intro: a full-screen cover fades in, the queued work runs (the scene
/// load among it) while the screen is covered, and the cover fades out over the new scene.
/// A change asked for while another is under way waits its turn behind the cover, so two loads never
/// run at once and the cover never stays up with nothing left to do.
/// </summary>
public sealed class SceneLoader : TaskQueue
{
    public enum Phase { Hidden, FadingIn, Running, FadingOut }

    public const float FadeDuration = 0.5f;

    /// <summary>Scene data: the cover whose alpha is faded.</summary>
    public UiGroup? canvasGroup;

    /// <summary>Scene data: seconds of the fade in and of the fade out.</summary>
    public float durationFade = FadeDuration;

    readonly TweenSlot _lerp = new();
    readonly List<List<Task>> _debts = [];

    public Phase State { get; private set; } = Phase.Hidden;

    /// <summary>The cover's alpha now; 0 while hidden.</summary>
    public float Alpha => canvasGroup?.Alpha ?? 0f;

    /// <summary>True from a <see cref="Load"/> until the cover has gone again.</summary>
    public bool IsLoading => State != Phase.Hidden;

    /// <summary>Requests waiting behind the one under way (the one the cover is coming in for, or running).</summary>
    public int WaitingRequests => State == Phase.FadingIn ? Math.Max(_debts.Count - 1, 0) : _debts.Count;

    public event Action? OnCovered;
    public event Action? OnUncovered;

    public override void InitSystem()
    {
        base.InitSystem();
        SetAlpha(0f);
        SceneObject.SetActive(false);
        Progress.Subscribe(OnProgress);
    }

    public override void UpdateSystem(float dt)
    {
        base.UpdateSystem(dt);
        _lerp.Run(dt);
    }

    public override void Load(IEnumerable<Task> tasks)
    {
        _debts.Add([.. tasks.Select(Guarded)]);
        switch (State)
        {
            case Phase.Hidden:
                SceneObject.SetActive(true);
                FadeIn(0f);
                break;
            case Phase.FadingOut:
                // Cover the screen again from where the fade out had got to.
                FadeIn(Alpha);
                break;
            // Fading in or running: the request waits behind the cover for its turn.
        }
    }

    void FadeIn(float from)
    {
        State = Phase.FadingIn;
        _lerp.Start(from, 1f, durationFade * (1f - from), SetAlpha, () =>
        {
            OnCovered?.Invoke();
            RunNext();
        }, Easing.OutExpo);
    }

    void FadeOut()
    {
        State = Phase.FadingOut;
        _lerp.Start(1f, 0f, durationFade, SetAlpha, () =>
        {
            State = Phase.Hidden;
            SceneObject.SetActive(false);
            OnUncovered?.Invoke();
        }, Easing.InExpo);
    }

    /// <summary>Hands the next waiting request to the queue; with nothing (left) to run, uncovers.</summary>
    void RunNext()
    {
        // Someone else's batch still runs: ours starts when its progress is full.
        if (PendingCount > 0) return;
        while (_debts.Count > 0)
        {
            var tasks = _debts[0];
            _debts.RemoveAt(0);
            if (tasks.Count == 0) continue;
            State = Phase.Running;
            AddTasks(tasks);
            return;
        }
        FadeOut();
    }

    void OnProgress(CapacityData? progress)
    {
        if (State is not (Phase.Running or Phase.FadingIn) || _lerp.IsRunning) return;
        if (progress is null || !progress.IsFull || PendingCount > 0) return;
        RunNext();
    }

    /// <summary>A task that fails is logged and counted as done, so the cover still goes away.</summary>
    static Task Guarded(Task task) => new(() =>
    {
        try { task.Callback(); }
        catch (Exception e) { Runtime.Current.Log.Error($"scene loader: a task failed: {e.GetType().Name}: {e.Message}"); }
    }, task.StartDelay, task.EndDelay);

    // Above 0.9 the cover counts as closed, so the last stretch of the ease shows no see-through frame.
    void SetAlpha(float v)
    {
        if (canvasGroup is not null) canvasGroup.Alpha = v > 0.9f ? 1f : v;
    }
}
