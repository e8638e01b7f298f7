using Numbo.Framework.Audio;
using Numbo.Framework.Core.Engine;
using Numbo.Game.State.Settings;

namespace Numbo.Game.UI.Settings;

/// <summary>The effects switch reaches the shared effect channels; the scene players follow it through the audio settings.</summary>
public sealed class SettingsSound
{
    /// <summary>The audio system's effect manager, found at start; none when the game runs without one.</summary>
    public EffectChannels? Sfx { get; private set; }

    public void Start(GameEngine engine) => Sfx = engine.GetSfxManager();

    public void Play(string id) => Sfx?.PlaySound(id);

    /// <summary>Effect volume 1 when on, 0 when off.</summary>
    public void SetEffectsOn(bool on)
    {
        if (Sfx is not null) Sfx.Volume = on ? 1f : 0f;
    }
}
