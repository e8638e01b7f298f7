/*
 * Runs the blink as two steps that schedule each other: each sets the eyes, then starts a timer
 * whose end calls the other. Only the timer in _timer is advanced, so replacing or clearing it
 * drops the pending step.
 */
using Platform;
using Vexo;
using Vexo.Chrono;

namespace Zaru.Numbo;

/// <summary>The tutor's eyes: open for a few seconds, shut for a blink, over and over, at random lengths.</summary>
public sealed partial class ZNEyeBlinkable : Component
{
    /// <summary>Scene data.</summary>
    public List<Model> targets = [];
    public RangeData durationOpen = new(2f, 4f);
    public RangeData durationClose = new(0.1f, 0.18f);

    ObservableTimer? _timer;

    public bool IsPlaying => _timer is not null;

    public bool IsOpen { get; private set; } = true;

    public void Play() => OpenThenWait();

    /// <summary>
    /// With false the eyes stay as they are, so stopping mid-blink leaves them shut until Play
    /// opens them.
    /// </summary>
    public void Stop(bool shudOpen)
    {
        _timer = null;
        if (shudOpen) SetOpen(true);
    }

    public override void Update(float dt) => _timer?.UpdateTimer(dt);

    void OpenThenWait()
    {
        SetOpen(true);
        Wait(durationOpen.GetRand(), CloseThenWait);
    }

    void CloseThenWait()
    {
        SetOpen(false);
        Wait(durationClose.GetRand(), OpenThenWait);
    }

    void Wait(float seconds, Action then)
    {
        var timer = new ObservableTimer(seconds);
        timer.OnDone += then;
        // Calling Play during a cycle also ends here, so the cycle restarts rather than doubling.
        _timer = timer;
    }

    void SetOpen(bool open)
    {
        IsOpen = open;
        foreach (var eye in targets)
        {
            if (open) eye.Open();
            else eye.Close();
        }
    }
}
