using Numbo.Framework.Core;
using Numbo.Framework.Core.Generic;
using Numbo.Framework.Tween.Interpolation;
using Numbo.Framework.Tween.Slot;

namespace Numbo.Framework.Tween.Sequence;

/// <summary>
/// Plays interpolations one after another and reports the running one's value through one callback.
/// The frame a step ends is spent on that step, so the next one moves from the following frame on.
/// </summary>
public class InterpolationSequence<TInterpolation, TType> : ISlotTween where TInterpolation : InterpolationBase<TType>
{
    /// <summary>The running step's value, on each frame it moves.</summary>
    public event Action<TType>? OnLerp;

    /// <summary>Raised once, when the last step has finished.</summary>
    public event Action? OnDone;

    /// <summary>Max = number of steps, Cur = steps finished; no value until started.</summary>
    public readonly ObservableValue<CapacityData?> Progress = new(null);

    readonly Queue<TInterpolation> _lerpers = new();
    readonly IReadOnlyList<TInterpolation> _steps;
    bool _finishPending;

    public InterpolationSequence(IReadOnlyList<TInterpolation> steps, bool autoStart)
    {
        _steps = steps;
        if (autoStart) Start();
    }

    public InterpolationSequence(params TInterpolation[] steps) : this(steps, true) { }

    public IReadOnlyList<TInterpolation> Steps => _steps;

    public bool IsPlaying => _lerpers.Count > 0 || _finishPending;

    /// <summary>Plays the same steps again from the first.</summary>
    public void Start()
    {
        _lerpers.Clear();
        foreach (var step in _steps)
        {
            step.Start();
            _lerpers.Enqueue(step);
        }
        // With nothing to play the sequence still ends, on its first update, so owners waiting for it go on.
        _finishPending = _steps.Count == 0;
        Progress.Next(new CapacityData(_steps.Count));
    }

    /// <summary>Stops where it is; no more values and no <see cref="OnDone"/>.</summary>
    public void Stop()
    {
        foreach (var step in _lerpers) step.Stop();
        _lerpers.Clear();
        _finishPending = false;
    }

    void ISlotTween.Advance(float dt) => Update(dt);

    /// <summary>Advances the running step. True while playing, including the frame that raises <see cref="OnDone"/>.</summary>
    public bool Update(float dt)
    {
        if (_lerpers.Count == 0)
        {
            if (!_finishPending) return false;
            _finishPending = false;
            OnDone?.Invoke();
            return true;
        }

        var head = _lerpers.Peek();
        if (head.Run(dt))
        {
            OnLerp?.Invoke(head.Lerp());
            return true;
        }

        // A step still waiting out its delay is running, not finished.
        if (head.IsPlaying) return true;

        _lerpers.Dequeue();
        Progress.Value?.Add();
        Progress.Broadcast();
        if (_lerpers.Count > 0) return true;
        OnDone?.Invoke();
        return true;
    }
}
