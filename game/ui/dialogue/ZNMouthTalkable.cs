using Platform;
using Platform.Rendering;
using Vexo.Chrono;
using PeriodicTimer = Vexo.Chrono.PeriodicTimer;

namespace Zaru.Numbo;

/// <summary>The tutor's beak: it flaps through its frames while a line is typed, and rests closed otherwise.</summary>
public sealed class ZNMouthTalkable : Component
{
    /// <summary>Scene data; frame 0 is the resting beak.</summary>
    public SpriteView? srMouth;
    public List<Sprite> mouthSprites = [];

    int _curIdx = -1;
    PeriodicTimer? _timer;

    public bool IsTalking => _timer is not null;
    public int CurrentFrame => _curIdx;

    public void Talk(float eachDuration)
    {
        if (srMouth is not null) srMouth.Enabled = true;
        _timer = new PeriodicTimer(eachDuration, NextFrame);
    }

    /// <summary>Rests the beak; the next talk carries on the frame cycle where this one stopped.</summary>
    public void Stop()
    {
        _timer = null;
        Show(0);
    }

    public override void Update(float dt) => _timer?.Update(dt);

    void NextFrame()
    {
        if (mouthSprites.Count == 0) return;
        _curIdx = (_curIdx + 1) % mouthSprites.Count;
        Show(_curIdx);
    }

    void Show(int idx)
    {
        if (srMouth is not null && idx >= 0 && idx < mouthSprites.Count) srMouth.Sprite = mouthSprites[idx];
    }
}
