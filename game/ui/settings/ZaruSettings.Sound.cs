using Vexo.Audio;
using Vexo.Core;

namespace Zaru;

// The effects switch reaches the shared effect channels; the scene players follow both switches through IAudioSettings.
public partial class ZaruSettings : IAudioSettings
{
    /// <summary>The audio system's effect manager, found at start; null when the game runs without one.</summary>
    public VSfxManager? Sfx { get; private set; }

    partial void StartSound(VEngine gameEngine) => Sfx = gameEngine.GetSfxManager();

    partial void PlaySfx(string id) => Sfx?.PlaySound(id);

    partial void ApplySfxVolume(bool on)
    {
        if (Sfx is not null) Sfx.Volume = on ? 1f : 0f;
    }
}
