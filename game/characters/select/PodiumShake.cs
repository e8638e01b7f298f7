using Numbo.Framework.Tween.Interpolation;
using Numbo.Platform.Core;

namespace Numbo.Game.Characters.Select;

/// <summary>A short head-shake of a podium: the gentle "not yet" when a new character costs more than the child has.</summary>
public sealed class PodiumShake : Component
{
    public float duration = 0.45f;
    public float degrees = 6f;

    InterpolationFloat? _tw;

    public bool IsPlaying => _tw is not null;

    public void Play()
    {
        var tw = new InterpolationFloat(0f, 1f, duration);
        tw.OnLerp += t => Transform.LocalRotation = degrees * MathF.Sin(t * MathF.PI * 6f) * (1f - t);
        tw.OnDone += () =>
        {
            Transform.LocalRotation = 0f;
            if (_tw == tw) _tw = null;
        };
        _tw = tw;
    }

    public override void Update(float dt) => _tw?.Run(dt);
}
