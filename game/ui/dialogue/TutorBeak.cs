using Numbo.Platform.Core;
using Numbo.Platform.Rendering;
using PeriodicTimer = Numbo.Framework.Core.Timers.PeriodicTimer;

namespace Numbo.Game.UI.Dialogue;

/// <summary>The tutor's beak: it flaps through its frames while a line is typed, and rests closed otherwise.</summary>
public sealed class TutorBeak : Component
{
    /// <summary>Scene data; frame 0 is the resting beak.</summary>
    public SpriteView? mouthSprite;
    public List<Sprite> mouthSprites = [];

    int _curIdx = -1;
    PeriodicTimer? _timer;

    public bool IsTalking => _timer is not null;
    public int CurrentFrame => _curIdx;

    public void Talk(float eachDuration)
    {
        if (mouthSprite is not null) mouthSprite.Enabled = true;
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
        if (mouthSprite is not null && idx >= 0 && idx < mouthSprites.Count) mouthSprite.Sprite = mouthSprites[idx];
    }
}
