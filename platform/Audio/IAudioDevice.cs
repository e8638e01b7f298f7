namespace Numbo.Platform.Audio;

/// <summary>
/// The sound output. Voices are numbered; 0 means "nothing is playing" (no device, or a clip that could
/// not be decoded), and every call with voice 0 does nothing.
/// </summary>
public interface IAudioDevice
{
    bool IsReady { get; }
    int Play(AudioClip clip, float volume, bool loop, float pitch = 1f);
    void Stop(int voice);
    void SetVolume(int voice, float volume);
    bool IsPlaying(int voice);

    /// <summary>Called once per frame (streams music, retires finished voices).</summary>
    void Update(float dt);
}

/// <summary>No sound card: the game runs silent.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    public bool IsReady => false;
    public int Play(AudioClip clip, float volume, bool loop, float pitch = 1f) => 0;
    public void Stop(int voice) { }
    public void SetVolume(int voice, float volume) { }
    public bool IsPlaying(int voice) => false;
    public void Update(float dt) { }
}
