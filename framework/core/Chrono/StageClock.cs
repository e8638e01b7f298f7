using Numbo.Framework.Core.Generic;
using Numbo.Framework.Core.Utils;
using Numbo.Platform.Core;
using Numbo.Platform.Services;

namespace Numbo.Framework.Core.Chrono;

/// <summary>
/// Elapsed time against consecutive stages (a plant's growth). It counts the time it is ticked and, after the
/// app comes back from the background, the wall-clock time that passed while it was away.
/// </summary>
public partial class StageClock
{
    /// <summary>Raised once, when the last stage has run out.</summary>
    public event Action? OnDone;

    /// <summary>Raised with the new stage when a later stage is reached; a jump over several reports only the last.</summary>
    public event Action<int>? OnChangeStep;

    public readonly ObservableValue<ProgressEv> Progress;

    public int MaxDuration { get; }

    readonly Options _options;
    readonly Func<DateTime> _now;
    int _curStepIdx;
    bool _running;
    float _curDuration;
    DateTime? _lastDateOnPaused;

    /// <summary>A tracker on the platform's local clock.</summary>
    public StageClock(Options options) : this(options, Runtime.Current.Services.Clock) { }

    public StageClock(Options options, IClock clock) : this(options, () => clock.Now) { }

    /// <param name="now">The local clock, read at pause and resume.</param>
    public StageClock(Options options, Func<DateTime> now)
    {
        _options = options;
        _now = now;
        MaxDuration = options.TotalDuration;
        // A saved stage outside the list (an edited or older save) is brought back into it.
        _curStepIdx = Math.Clamp(options.LastStepIdx, 0, Math.Max(options.MaxSteps - 1, 0));
        _curDuration = Math.Max(options.InitDuration, 0);
        _running = true;
        Progress = new ObservableValue<ProgressEv>(CurrentProgress());
    }

    public bool IsFinished => !_running;

    public int CurStepIdx => _curStepIdx;

    /// <summary>Seconds elapsed, fractions included.</summary>
    public float CurDuration => _curDuration;

    public int RemainingTime => MaxDuration - WholeSeconds;

    public string RemainingTimeStr => IntExt.SecToReadableTime(RemainingTime);

    /// <summary>Elapsed over total; a tracker with no stages counts as complete.</summary>
    public float Percentage => MaxDuration > 0 ? _curDuration / MaxDuration : 1f;

    int WholeSeconds => (int)MathF.Floor(_curDuration);

    public void Tick(float dt)
    {
        if (!_running) return;
        _curDuration += dt;
        Progress.Next(CurrentProgress());
        CheckStep();
    }

    public void Pause() => _lastDateOnPaused = _now();

    /// <summary>
    /// Adds the whole seconds since <see cref="Pause"/>. Without a pause there is nothing to measure from, so
    /// nothing is added; a clock set back adds nothing, and one set far ahead only completes the stages.
    /// </summary>
    public void Resume()
    {
        if (!_running) return;
        if (_lastDateOnPaused is not { } pausedAt) return;
        _lastDateOnPaused = null;

        var away = Math.Floor((_now() - pausedAt).TotalSeconds);
        if (away > 0) _curDuration += (float)Math.Min(away, MaxDuration);
        _curDuration = Math.Clamp(_curDuration, 0f, MaxDuration);
        CheckStep();
    }

    /// <summary>The stage an elapsed time falls in; the number of stages once the time covers them all.</summary>
    public int StageOf(float elapsed)
    {
        var whole = (long)Math.Floor(elapsed);
        long sum = 0;
        for (var i = 0; i < _options.MaxSteps; i++)
        {
            sum += Math.Max(_options.Steps[i], 0);
            if (whole < sum) return i;
        }
        return _options.MaxSteps;
    }

    void CheckStep()
    {
        var idx = StageOf(_curDuration);
        if (idx >= _options.MaxSteps)
        {
            _running = false;
            Progress.Next(new ProgressEv(MaxDuration, 1f));
            OnDone?.Invoke();
            return;
        }
        if (idx <= _curStepIdx) return;
        _curStepIdx = idx;
        OnChangeStep?.Invoke(idx);
        Progress.Next(CurrentProgress());
    }

    ProgressEv CurrentProgress() => new(WholeSeconds, Percentage);
}
