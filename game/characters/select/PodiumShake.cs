using Numbo.Framework.Tween.Slot;
using Numbo.Platform.Core;

namespace Numbo.Game.Characters.Select;

/// <summary>A short head-shake of a podium: the gentle "not yet" when a new character costs more than the child has.</summary>
public sealed class PodiumShake : Component
{
    public float duration = 0.45f;
    public float degrees = 6f;

    readonly TweenSlot _tw = new();

    public bool IsPlaying => _tw.IsRunning;

    public void Play()
    {
        _tw.Start(0f, 1f, duration, t => Transform.LocalRotation = degrees * MathF.Sin(t * MathF.PI * 6f) * (1f - t),
            () => Transform.LocalRotation = 0f);
    }

    public override void Update(float dt) => _tw.Run(dt);
}
