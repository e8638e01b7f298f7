/*
 * Plays playground effects in two ways: by id as one-shots on a single source, or through emitters
 * lent to objects. InitSceneController must run first, as it sets the starting volume, subscribes
 * to the effects switch, finds or adds the source and fills the emitter pool. GetSfx then moves
 * emitters from the pool to the active list, which the switch handler walks to reapply volume.
 * Clips are loaded on first request and cached by name.
 */
using Numbo.Framework.Core.Engine;
using Numbo.Platform.Audio;
using Numbo.Platform.Core;
using Numbo.Platform.Input;
using Numbo.Platform.Rendering;

namespace Numbo.Framework.Audio.Playable;

/// <summary>
/// The playground's sounds: one-shots by id on its own source, and emitters that playground objects keep
/// for the scene, whose sounds fade out while their object is off screen. It follows the effects switch,
/// on its own source and on every emitter.
/// </summary>
public sealed class PlaygroundSounds : Component, ISceneController, ISceneAudioController
{
    /// <summary>Scene data.</summary>
    public Camera2D? renderCamera;
    public string resourcePath = "audio/sfx";
    public Template? sfxTemplate;
    public int initSfxCount = 5;

    readonly Dictionary<string, AudioClip?> _audioClips = new(StringComparer.Ordinal);
    readonly Queue<PlaygroundObjectSound> _poolSfx = new();
    readonly List<PlaygroundObjectSound> _activeSfx = [];
    float _volume = 1f;
    AudioSource? _globalAudioSource;
    IAudioSettings? _settings;

    public float Volume => _volume;
    public IReadOnlyList<PlaygroundObjectSound> ActiveSfx => _activeSfx;
    public Camera2D? Camera => renderCamera ?? PointerRaycaster.MainCamera(Runtime);

    static Template DefaultTemplate() => new(nameof(PlaygroundObjectSound), o =>
    {
        o.Add<AudioSource>();
        o.Add<PlaygroundObjectSound>();
    });

    public void InitSceneController(ISceneStarter sceneStarter)
    {
        var engine = sceneStarter.Engine;
        _volume = engine.GetSfxManager()?.Volume ?? 1f;
        _settings = engine.GetAudioSettings();
        if (_settings is not null)
        {
            // The switch overrides the manager's volume: 0.6 with effects off starts at 0.
            if (!_settings.IsSfxOn) _volume = 0f;
            _settings.OnChangeSfx += OnChangeSfx;
        }
        _globalAudioSource = Get<AudioSource>() ?? SceneObject.Add<AudioSource>();
        _globalAudioSource.Volume = _volume;
        // Comes after the volume and source are set, because Make passes this controller to each
        // emitter's Init.
        for (var i = 0; i < initSfxCount; i++) _poolSfx.Enqueue(Make());
    }

    void OnChangeSfx(bool isOn)
    {
        _volume = isOn ? 1f : 0f;
        if (_globalAudioSource is not null) _globalAudioSource.Volume = _volume;
        foreach (var sfx in _activeSfx) sfx.ApplyVolume();
    }

    PlaygroundObjectSound Make()
    {
        // The search includes inactive objects, so a template whose emitter starts disabled still
        // works.
        var sfx = (sfxTemplate ?? DefaultTemplate()).Instantiate(SceneObject).GetInChildren<PlaygroundObjectSound>(includeInactive: true)
                  ?? throw new InvalidOperationException("the playground sound template makes no emitter");
        sfx.Init(this);
        return sfx;
    }

    /// <summary>An emitter for a playground object to keep for the scene.</summary>
    public PlaygroundObjectSound GetSfx()
    {
        // With initSfxCount at 5 and none returned, the sixth call builds a new emitter instead of
        // failing.
        var sfx = _poolSfx.Count > 0 ? _poolSfx.Dequeue() : Make();
        _activeSfx.Add(sfx);
        return sfx;
    }

    public bool Play(string id)
    {
        // False means an empty id, a clip that did not load, or a call before initialisation.
        if (GetAudioClip(id) is not { } clip || _globalAudioSource is null) return false;
        _globalAudioSource.PlayOneShot(clip);
        return true;
    }

    public AudioClip? GetAudioClip(string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        if (_audioClips.TryGetValue(name, out var cached)) return cached;
        var clip = Runtime.Resources.Load<AudioClip>(resourcePath + "/" + name);
        // A null result is cached too, so a missing clip is looked up only once.
        _audioClips[name] = clip;
        return clip;
    }

    public void UpdateSceneController(float dt) { }

    public override void OnDestroy()
    {
        // The settings belong to the engine, which outlives the scene, so a handler left
        // subscribed would be called on a destroyed component.
        if (_settings is not null) _settings.OnChangeSfx -= OnChangeSfx;
    }
}
