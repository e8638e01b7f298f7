using Numbo.Framework.Audio;
using Numbo.Framework.Core.Engine;
using Numbo.Framework.Core.Locale;
using Numbo.Game.UI.Dialogue;
using Numbo.Platform.Audio;
using Numbo.Platform.Core;

namespace Numbo.Game.UI.Voice;

/// <summary>
/// The game's voice: the tutor's lines, the games' instructions and the numbers a child taps, each a clip made
/// by the voice generator. One line at a time: a new one cuts off the one before, except that a number said for a
/// tap never cuts a sentence but follows it (see <see cref="SayTappedNumber"/>). It follows the effects switch
/// and the chosen language; a line without a clip plays silently, said once in the log. The scene music ducks
/// while it speaks.
/// </summary>
public sealed class VoicePlayer : Component, ISystem, IVoiceActivity
{
    AudioSource? _source;
    LocaleSystem? _locale;
    IAudioSettings? _settings;
    GameEngine? _engine;
    readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);

    /// <summary>The voice of the running game, or null (a scene on its own in a test, a tool).</summary>
    public static VoicePlayer? Current => GameEngine.Instance?.GetSystem<VoicePlayer>(false);

    public static Template Create() => new(nameof(VoicePlayer), o =>
    {
        o.Add<AudioSource>();
        o.Add<VoicePlayer>();
    });

    /// <summary>The key of the line now being said, or null when the voice is quiet.</summary>
    public string? SpeakingKey => IsSpeaking ? _speakingKey : null;

    string? _speakingKey;
    bool _speakingTap;
    int? _waitingNumber;

    public bool IsSpeaking => _source?.IsPlaying == true;

    bool IsOn => _settings?.IsSfxOn ?? true;

    public void InitSystem() => _source = Get<AudioSource>() ?? SceneObject.Add<AudioSource>();

    public void StartSystem(GameEngine gameEngine)
    {
        _engine = gameEngine;
        _locale = gameEngine.GetSystem<LocaleSystem>(false);
        _settings = gameEngine.GetAudioSettings();
        if (_settings is not null) _settings.OnChangeSfx += OnChangeSfx;
        // A line belongs to the screen it was said on.
        gameEngine.OnChangeScene += OnChangeScene;
    }

    public void UpdateSystem(float dt)
    {
        if (_waitingNumber is not { } n || IsSpeaking) return;
        _waitingNumber = null;
        SayTappedNumber(n);
    }

    /// <summary>Says the clip named key in the child's language (else the default one). False when nothing sounds.</summary>
    public bool Say(string key, string? lang = null)
    {
        if (!IsOn || _source is null) return false;
        var clip = Find(lang ?? _locale?.SelectedLang.Value, key);
        if (clip is null) return false;
        _source.Stop();
        _source.Clip = clip;
        _source.Loop = false;
        _source.Volume = 1f;
        _source.Play();
        _speakingKey = key;
        _speakingTap = false;
        _waitingNumber = null;
        return true;
    }

    /// <summary>Says a tutor's chunk: its lines one after the other.</summary>
    public bool SayChunk(DialogueChunkModel? chunk) => chunk is not null && Say(VoiceClipNames.ChunkKey(chunk));

    /// <summary>Says a line shown on screen (tags and line breaks are not said).</summary>
    public bool SayText(string? text) => !string.IsNullOrWhiteSpace(text) && Say(VoiceClipNames.SentenceKey(VoiceClipNames.SpokenText([text])));

    public bool SayNumber(int n, string? lang = null) => Say(VoiceClipNames.NumberKey(n), lang);

    /// <summary>
    /// The number on what the child just tapped. While a sentence is being said (the tutor talking, a game's
    /// question) the number waits, so the sentence is heard to its end, and is said right after it (only the last
    /// number tapped meanwhile); the tap's own sound answers at once. A number said for an earlier tap is cut, so
    /// quick counting keeps up with the finger. False when the number waits or cannot sound.
    /// </summary>
    public bool SayTappedNumber(int n)
    {
        if (IsSpeaking && !_speakingTap)
        {
            _waitingNumber = n;
            return false;
        }
        if (!SayNumber(n)) return false;
        _speakingTap = true;
        return true;
    }

    public bool SayOrdinal(int n, string? lang = null) => Say(VoiceClipNames.OrdinalKey(n), lang);

    public void Stop()
    {
        _source?.Stop();
        _speakingKey = null;
        _waitingNumber = null;
    }

    AudioClip? Find(string? lang, string key)
    {
        var resources = Runtime.Resources;
        var fallback = _locale?.DefaultLang;
        foreach (var l in new[] { lang, fallback })
        {
            if (string.IsNullOrEmpty(l)) continue;
            var path = VoiceClipNames.ClipPath(l, key);
            if (resources.Exists<AudioClip>(path)) return resources.Load<AudioClip>(path);
        }
        if (_reportedMissing.Add((lang ?? "") + "/" + key))
            Runtime.Log.Warn($"voice: no clip {VoiceClipNames.ClipPath(lang ?? fallback ?? "", key)}; the line plays silently (make it with: dotnet run --project tools/voicegen)");
        return null;
    }

    void OnChangeSfx(bool isOn)
    {
        if (!isOn) Stop();
    }

    void OnChangeScene(ChangeSceneEv ev) => Stop();

    public override void OnDestroy()
    {
        if (_settings is not null) _settings.OnChangeSfx -= OnChangeSfx;
        if (_engine is not null) _engine.OnChangeScene -= OnChangeScene;
    }
}
