using Numbo.Framework.Core.Timers;
using Numbo.Framework.Core.Utils;
using Numbo.Platform.Core;

namespace Numbo.Game.UI.Dialogue;

/// <summary>The tutor's eyes: open for a few seconds, shut for a blink, over and over, at random lengths.</summary>
public sealed partial class TutorEyes : Component
{
    /// <summary>Scene data.</summary>
    public List<Model> targets = [];
    public RangeData durationOpen = new(2f, 4f);
    public RangeData durationClose = new(0.1f, 0.18f);

    /// <summary>One timer for every wait, open or shut, made on the first blink: blinking forever allocates nothing.</summary>
    ObservableTimer? _timer;
    bool _playing;

    public bool IsPlaying => _playing;

    public bool IsOpen { get; private set; } = true;

    public void Play()
    {
        _playing = true;
        SetOpen(true);
        Wait(durationOpen.GetRand());
    }

    public void Stop(bool shudOpen)
    {
        _playing = false;
        _timer?.Stop();
        if (shudOpen) SetOpen(true);
    }

    public override void Update(float dt)
    {
        if (_playing) _timer?.UpdateTimer(dt);
    }

    /// <summary>A wait is over: an open eye shuts for a blink, a shut one opens for a while.</summary>
    void Blink()
    {
        var open = !IsOpen;
        SetOpen(open);
        Wait(open ? durationOpen.GetRand() : durationClose.GetRand());
    }

    void Wait(float seconds)
    {
        if (_timer is null)
        {
            _timer = new ObservableTimer(seconds);
            _timer.OnDone += Blink;
        }
        else _timer.Reset(seconds);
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
