using Vexo.Core;

namespace Vexo.Audio;

public static class VAudioExt
{
    /// <summary>The effect manager of the engine's audio system, or null when there is none.</summary>
    public static VSfxManager? GetSfxManager(this VEngine? engine) =>
        engine?.GetSystem<VAudioSystem>(false)?.GetManager<VSfxManager>();

    /// <summary>The child's sound switches, or null when no settings system runs.</summary>
    public static IAudioSettings? GetAudioSettings(this VEngine? engine) => engine?.GetSystem<IAudioSettings>(false);
}
