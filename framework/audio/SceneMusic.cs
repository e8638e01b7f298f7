using Numbo.Framework.Core.Engine;
using Numbo.Framework.Tween.Interpolation;
using Numbo.Framework.Tween.Slot;
using Numbo.Platform.Audio;
using Numbo.Platform.Core;

namespace Numbo.Framework.Audio;

/// <summary>
/// A scene's music: one looping clip that fades in and out over a short time and follows the music switch.
/// Leaving the scene through <see cref="ChangeScene"/> plays a sound, fades the music out, then asks the
/// scene loader for the next scene. While the game's voice speaks, the music ducks under it and comes back
/// after: the duck is a gain of its own on top of the fade, so a fade and a duck never undo each other.
/// </summary>
public sealed class SceneMusic : Component, ISceneController
{
    public const float DefaultFade = 0.2f;

    /// <summary>Scene data: the resource path of the scene's music ("audio/bgm/menu").</summary>
    public string resourcePath = "";

    /// <summary>Scene data: seconds of every fade.</summary>
    public float durationFade = DefaultFade;

    /// <summary>Scene data: the music's share while the voice speaks (about -10 dB), and how fast it goes there and back.</summary>
    public float duckLevel = VoiceDuck.DefaultLevel;
    public float durationDuckDown = VoiceDuck.DefaultDown;
    public float durationDuckUp = VoiceDuck.DefaultUp;

    AudioSource? _audioSource;
    readonly TweenSlot _fader = new();
    IAudioSettings? _settings;
    float _volume = 1f;
    ISceneAudioController? _sfxManager;
    IVoiceActivity? _voice;
    float _level;
    VoiceDuck _duck = new();

    public AudioSource Source => _audioSource ??= Get<AudioSource>() ?? SceneObject.Add<AudioSource>();

    public bool IsFading => _fader.IsRunning;

    /// <summary>The duck's gain now: 1 when the voice is quiet, down to <see cref="duckLevel"/> while it speaks.</summary>
    public float Duck => _duck.Gain;

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = value;
            Fade(value > 0f);
        }
    }

    public void InitSceneController(ISceneStarter sceneStarter)
    {
        _sfxManager = sceneStarter.GetController<ISceneAudioController>(false);
        _settings = sceneStarter.Engine.GetAudioSettings();
        _voice = sceneStarter.Engine?.GetSystem<IVoiceActivity>(false);
        if (_settings is not null) _settings.OnChangeBgm += OnToggleBgm;
        var clip = string.IsNullOrEmpty(resourcePath) ? null : Runtime.Resources.Load<AudioClip>(resourcePath);
        _volume = _settings?.IsBgmOn ?? true ? 1f : 0f;
        var source = Source;
        source.Clip = clip;
        _level = _volume;
        source.Volume = _volume;
        source.Loop = true;
        if (_volume > 0f) Fade(true);
    }

    /// <summary>Plays one of the scene's sounds (the sound of leaving it).</summary>
    public void PlayEffect(string sfx) => _sfxManager?.Play(sfx);

    /// <summary>The scene is being left: the music stops heeding the music switch and fades out, then <paramref name="then"/>.</summary>
    public void FadeOutForGood(Action then)
    {
        Unsubscribe();
        Fade(false, then);
    }

    public void OnToggleBgm(bool isOn)
    {
        _volume = isOn ? 1f : 0f;
        Fade(isOn);
    }

    public void UpdateSceneController(float dt)
    {
        _fader.Run(dt);
        UpdateDuck(dt);
    }

    void UpdateDuck(float dt)
    {
        _duck.Level = duckLevel;
        _duck.Down = durationDuckDown;
        _duck.Up = durationDuckUp;
        if (_duck.Update(_voice?.IsSpeaking == true, dt)) Apply();
    }

    void Apply() => Source.Volume = _level * _duck.Gain;

    /// <summary>Starts the source when fading in; moves its volume to 1 or 0; stops it at the end of a fade out.</summary>
    void Fade(bool flag, Action? onDone = null)
    {
        var source = Source;
        if (flag && !source.IsPlaying) source.Play();
        _fader.Start(_level, flag ? 1f : 0f, durationFade, v =>
        {
            _level = v;
            Apply();
        }, () =>
        {
            if (!flag) source.Stop();
            onDone?.Invoke();
        });
    }

    void Unsubscribe()
    {
        if (_settings is not null) _settings.OnChangeBgm -= OnToggleBgm;
        _settings = null;
    }

    /// <summary>A scene replaced some other way must not leave the settings calling into it.</summary>
    public override void OnDestroy() => Unsubscribe();
}
