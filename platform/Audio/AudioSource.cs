using Numbo.Platform.Core;

namespace Numbo.Platform.Audio;

/// <summary>Plays one clip at a time on the audio device, with volume and looping.</summary>
public sealed class AudioSource : Component
{
    float _volume = 1f;
    int _voice;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public float Pitch { get; set; } = 1f;
    public bool PlayOnAwake { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_voice != 0) Runtime.Audio.SetVolume(_voice, _volume);
        }
    }

    public bool IsPlaying => _voice != 0 && Runtime.Audio.IsPlaying(_voice);

    public override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    public void Play()
    {
        Stop();
        if (Clip is null) return;
        _voice = Runtime.Audio.Play(Clip, _volume, Loop, Pitch);
    }

    /// <summary>A fire-and-forget play that does not stop what this source is already playing; its voice (0: none).</summary>
    public int PlayOneShot(AudioClip clip, float volumeScale = 1f) =>
        Runtime.Audio.Play(clip, Math.Clamp(_volume * volumeScale, 0f, 1f), false, Pitch);

    public void Stop()
    {
        if (_voice == 0) return;
        Runtime.Audio.Stop(_voice);
        _voice = 0;
    }

    public override void OnDisable() => Stop();
}
