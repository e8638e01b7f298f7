using Numbo.Framework.Core.Engine;
using Numbo.Platform.Audio;
using Numbo.Platform.Core;
using Numbo.Platform.Scenes;

namespace Numbo.Framework.Audio;

/// <summary>
/// Sound effects on a fixed set of channels (sixteen), by clip name under "audio/sfx". When every channel is
/// busy a new effect is dropped, unless it is played to recycle: then the channel playing the same clip,
/// or else the oldest one, is cut off and reused. Effects play on across scene changes, and duck under the voice.
/// </summary>
public sealed class EffectChannels : Component, IAudioManager
{
    public const int DefaultChannels = 16;

    /// <summary>Scene data: the resource folder of the clips.</summary>
    public string path = "audio/sfx";

    /// <summary>Scene data: one channel; a plain audio source when not set.</summary>
    public Template? soundTemplate;

    /// <summary>Scene data: how many effects can sound at once.</summary>
    public int sfxChannel = DefaultChannels;

    /// <summary>Scene data: load every clip of <see cref="path"/> at start.</summary>
    public bool isPreLoad;

    readonly List<EffectChannel> _sources = [];
    readonly List<EffectChannel> _currentPlaying = [];
    readonly List<EffectChannel> _updating = [];
    readonly Dictionary<string, AudioClip?> _audioClips = new(StringComparer.Ordinal);
    float _volume = 1f;
    VoiceDuck _duck = new();
    IVoiceActivity? _voice;

    public IReadOnlyList<EffectChannel> Sources => _sources;
    public IReadOnlyList<EffectChannel> CurrentPlaying => _currentPlaying;

    static Template DefaultSoundTemplate() => new(nameof(EffectChannel), o =>
    {
        o.Add<AudioSource>();
        o.Add<EffectChannel>();
    });

    /// <summary>Effect volume 0..1 (the effects switch sets 0 or 1), applied to every channel.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    /// <summary>The duck's gain now (1 unless the game's voice is speaking).</summary>
    public float Duck => _duck.Gain;

    void ApplyVolume()
    {
        foreach (var sound in _sources) sound.Volume = _volume * _duck.Gain;
    }

    public void InitAudioManager()
    {
        var template = soundTemplate ?? DefaultSoundTemplate();
        var count = Math.Max(sfxChannel, 0);
        for (var i = 0; i < count; i++)
        {
            var sound = template.Instantiate(SceneObject, $"{nameof(EffectChannel)} {i}").GetInChildren<EffectChannel>(includeInactive: true)
                        ?? throw new InvalidOperationException($"{template.Name} makes no {nameof(EffectChannel)}");
            sound.InitSound();
            sound.OnDeactivated += OnSoundDeactivated;
            _sources.Add(sound);
        }
        _volume = 1f;
        Volume = 1f;
        if (isPreLoad)
            foreach (var clipPath in Runtime.Resources.List<AudioClip>(path))
                GetClip(clipPath[(clipPath.LastIndexOf('/') + 1)..]);
    }

    void OnSoundDeactivated(EffectChannel sound) => _currentPlaying.Remove(sound);

    public void OnChangeScene(Scene scene) { }

    public void UpdateAudio(float dt)
    {
        // The effects step back under the voice as the music does (found once the voice system runs).
        _voice ??= GameEngine.Instance?.GetSystem<IVoiceActivity>(false);
        if (_duck.Update(_voice?.IsSpeaking == true, dt)) ApplyVolume();
        // A channel that finishes leaves the list while it is walked, so walk a copy.
        _updating.Clear();
        _updating.AddRange(_currentPlaying);
        for (var i = 0; i < _updating.Count; i++) _updating[i].UpdateSound(dt);
        _updating.Clear();
    }

    public void PlaySound(string audioClipName) => PlaySound(audioClipName, options: null, null);

    public void PlaySound(string audioClipName, EffectChannel.PlayOptions? options, Action? onStopCallback)
    {
        if (string.IsNullOrEmpty(audioClipName)) return;
        if (GetClip(audioClipName) is not { } clip) return;
        EffectChannel? free = null;
        foreach (var sound in _sources)
            if (!sound.IsPlaying) { free = sound; break; }
        if (free is null) return;
        free.PlaySound(clip, options, onStopCallback);
        if (!_currentPlaying.Contains(free)) _currentPlaying.Add(free);
    }

    public void PlaySound(string audioClipName, bool shouldRecycle, Action? onStopCallback)
    {
        if (shouldRecycle) ReleaseCurrentPlaying(audioClipName);
        PlaySound(audioClipName, options: null, onStopCallback);
    }

    public void PlayRecycleSound(string audioClipName)
    {
        ReleaseCurrentPlaying(audioClipName);
        PlaySound(audioClipName);
    }

    /// <summary>Makes room only when every channel is busy.</summary>
    public void ReleaseCurrentPlaying(string audioClipName)
    {
        foreach (var sound in _sources)
            if (!sound.IsPlaying) return;
        StopCurrentPlaying(audioClipName);
    }

    /// <summary>Stops the channel playing this clip, or else the oldest one playing.</summary>
    public void StopCurrentPlaying(string audioClipName)
    {
        if (_currentPlaying.Count == 0) return;
        foreach (var sound in _currentPlaying)
        {
            if (sound.AudioName != audioClipName) continue;
            sound.ResetSound();
            return;
        }
        _currentPlaying[0].ResetSound();
    }

    public void PlayAfterStop(string audioClipName)
    {
        StopCurrentPlaying(audioClipName);
        PlaySound(audioClipName);
    }

    public void PlaySoundIfNotPlaying(string audioClipName)
    {
        if (!IsSoundPlaying(audioClipName)) PlaySound(audioClipName);
    }

    public bool IsSoundPlaying(string audioClipName)
    {
        foreach (var sound in _currentPlaying)
            if (sound.AudioName == audioClipName) return true;
        return false;
    }

    public void StopAllAudio()
    {
        foreach (var sound in _sources) sound.ResetSound();
    }

    public void StopAudioByName(string audioClipName)
    {
        foreach (var sound in _sources)
            if (sound.IsPlaying && sound.AudioName == audioClipName) sound.ResetSound();
    }

    /// <summary>From the cache, else from "audio/sfx/NAME"; a missing clip is remembered as missing and reported once.</summary>
    public AudioClip? GetClip(string audioClipName)
    {
        if (_audioClips.TryGetValue(audioClipName, out var cached)) return cached;
        var clip = Runtime.Resources.Load<AudioClip>(path + "/" + audioClipName);
        _audioClips[audioClipName] = clip;
        if (clip is null) Print.Warn("sfx: " + audioClipName + " not found");
        return clip;
    }
}
