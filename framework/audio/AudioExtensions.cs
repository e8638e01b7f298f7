using Numbo.Framework.Core.Engine;

namespace Numbo.Framework.Audio;

public static class AudioExtensions
{
    /// <summary>The effect manager of the engine's audio system, or null when there is none.</summary>
    public static EffectChannels? GetSfxManager(this GameEngine? engine) =>
        engine?.GetSystem<AudioSystem>(false)?.GetManager<EffectChannels>();

    /// <summary>The child's sound switches, or null when no settings system runs.</summary>
    public static IAudioSettings? GetAudioSettings(this GameEngine? engine) => engine?.GetSystem<IAudioSettings>(false);
}
