using Numbo.Framework.Core.Engine;
using Numbo.Framework.Tween.Interpolation;
using Numbo.Framework.Tween.Slot;
using Numbo.Platform.Audio;
using Numbo.Platform.Core;

namespace Numbo.Framework.Audio;

/// <summary>
/// A scene's effect player: one audio source playing one-shot clips by name from the scene's folder. It
/// follows the effects switch from the start and whenever it changes, and ducks under the game's voice.
/// </summary>
public sealed class SceneEffectPlayer : Component, ISceneController, ISceneAudioController
{
    /// <summary>Scene data: the source the clips play on (one is added when not set).</summary>
    public AudioSource? audioSource;

    /// <summary>Scene data: the folder of this scene's clips.</summary>
    public string resourcePath = "audio/sfx";

    readonly Dictionary<string, AudioClip?> _audioClips = new(StringComparer.Ordinal);
    readonly TweenSlot _fader = new();
    // The effects still sounding, so a duck reaches them while they play.
    readonly List<int> _playing = [];
    float _initVolume = 1f;
    IAudioSettings? _settings;
    IVoiceActivity? _voice;
    VoiceDuck _duck = new();

    public AudioSource Source => audioSource ??= Get<AudioSource>() ?? SceneObject.Add<AudioSource>();

    public float Volume
    {
        get => Source.Volume;
        set => Source.Volume = value;
    }

    public void InitSceneController(ISceneStarter sceneStarter)
    {
        var engine = sceneStarter.Engine;
        _voice = engine.GetSystem<IVoiceActivity>(false);
        _initVolume = engine.GetSfxManager()?.Volume ?? 1f;
        // The effects switch reaches this source too, not only the shared channels.
        _settings = engine.GetAudioSettings();
        if (_settings is not null)
        {
            _initVolume = _settings.IsSfxOn ? _initVolume : 0f;
            _settings.OnChangeSfx += OnChangeSfx;
        }
        Source.Volume = _initVolume;
    }

    void OnChangeSfx(bool isOn)
    {
        _initVolume = isOn ? 1f : 0f;
        _fader.Clear();
        Source.Volume = _initVolume;
    }

    public bool Play(string name)
    {
        if (string.IsNullOrEmpty(name) || GetClip(name) is not { } clip) return false;
        var voice = Source.PlayOneShot(clip, _duck.Gain);
        if (voice != 0 && !_playing.Contains(voice)) _playing.Add(voice);
        return true;
    }

    public void FadeOut(float duration, Action? onDone)
    {
        _fader.Start(_initVolume, 0f, duration, v => Source.Volume = v, () =>
        {
            Source.Stop();
            onDone?.Invoke();
        });
    }

    public void ResetVolume() => Source.Volume = _initVolume;

    public void Stop() => Source.Stop();

    public void UpdateSceneController(float dt)
    {
        _fader.Run(dt);
        var audio = Runtime.Audio;
        for (var i = _playing.Count - 1; i >= 0; i--)
            if (!audio.IsPlaying(_playing[i])) _playing.RemoveAt(i);
        // The effects step back under the voice as the music does, those already sounding too.
        if (!_duck.Update(_voice?.IsSpeaking == true, dt)) return;
        foreach (var voice in _playing) audio.SetVolume(voice, Source.Volume * _duck.Gain);
    }

    AudioClip? GetClip(string name)
    {
        if (_audioClips.TryGetValue(name, out var cached)) return cached;
        var clip = Runtime.Resources.Load<AudioClip>(resourcePath + "/" + name);
        _audioClips[name] = clip;
        return clip;
    }

    public override void OnDestroy()
    {
        if (_settings is not null) _settings.OnChangeSfx -= OnChangeSfx;
    }
}
