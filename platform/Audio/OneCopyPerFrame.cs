namespace Numbo.Platform.Audio;

/// <summary>
/// Stands between the game and the sound output so that one clip starts at most once in a frame: two things
/// answering the same event (a purchase heard by two listeners, a tap that both a button and its game sound) play
/// one sound, not two copies in phase that add up to twice as loud. The second asks get the first one's voice.
/// Loops pass through untouched.
/// </summary>
public sealed class OneCopyPerFrame(IAudioDevice inner) : IAudioDevice
{
    readonly Dictionary<string, int> _startedThisFrame = new(StringComparer.Ordinal);

    public bool IsReady => inner.IsReady;

    /// <summary>Called by the runtime as each frame begins.</summary>
    public void NewFrame() => _startedThisFrame.Clear();

    public int Play(AudioClip clip, float volume, bool loop, float pitch = 1f)
    {
        if (loop) return inner.Play(clip, volume, loop, pitch);
        if (_startedThisFrame.TryGetValue(clip.Path, out var voice) && inner.IsPlaying(voice)) return voice;
        voice = inner.Play(clip, volume, loop, pitch);
        if (voice != 0) _startedThisFrame[clip.Path] = voice;
        return voice;
    }

    public void Stop(int voice) => inner.Stop(voice);
    public void SetVolume(int voice, float volume) => inner.SetVolume(voice, volume);
    public bool IsPlaying(int voice) => inner.IsPlaying(voice);
    public void Update(float dt) => inner.Update(dt);
}
