using Numbo.Game.Characters;
using Numbo.Game.State;
using Numbo.Platform.Core;

namespace Numbo.Game.UI.Children;

/// <summary>A friend who waves hello every few seconds, then stands breathing again.</summary>
public sealed class WaveNowAndThen : Component
{
    public float firstWait = 1f;
    public float period = 6f;

    float _wait = -1f;

    public override void Start() => _wait = firstWait;

    public override void Update(float dt)
    {
        if (_wait < 0f) return;
        _wait -= dt;
        if (_wait > 0f) return;
        _wait = period;
        Get<Character>()?.PlayAnim(Constants.AnimWaveRight);
    }
}
