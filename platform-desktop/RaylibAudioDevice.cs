using Raylib_cs;
using Numbo.Platform.Audio;
using Numbo.Platform.Core;

namespace Numbo.Platform.Desktop;

/// <summary>
/// Sound through Raylib: short effects as sounds (an alias per voice so one clip can overlap itself),
/// looping clips as streamed music. Without a sound device every call does nothing.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    sealed class Voice
    {
        public Sound Sound;
        public Music Music;
        public bool IsMusic;
        public bool IsAlias;
    }

    readonly Dictionary<string, Sound> _sounds = [];
    readonly Dictionary<int, Voice> _voices = [];
    // Kept between frames and reused: a tap's sound starting and ending costs no new objects.
    readonly Stack<Voice> _spare = [];
    readonly List<int> _done = [];
    readonly ILog _log;
    int _next;

    /// <summary>How long the audio library may take to open a device before the game goes on without sound.</summary>
    public static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Music is streamed in two halves, one refilled each frame once the player has finished it. Each half
    /// holds at least this many seconds (more for music below the highest rate), so a frame that takes as long
    /// (a scene load, a screenshot) never lets the music run dry. It costs memory, not delay: volume and stop
    /// act on what is heard at once.
    /// </summary>
    public const float MusicQueueSeconds = 0.5f;

    /// <summary>The highest sample rate a music file may have; the queue's length is set in its samples.</summary>
    const int MaxMusicRate = 48000;

    public RaylibAudioDevice(ILog log) : this(log, SoundSystemView.Current) { }

    public RaylibAudioDevice(ILog log, SoundSystemView machine)
    {
        _log = log;
        var output = OperatingSystem.IsLinux() ? SoundOutputProbe.FindOutput(machine) : "the system's sound";
        if (output is not null)
        {
            log.Info($"sound: asking for {output}");
            IsReady = Start();
        }
        if (IsReady) Raylib.SetAudioStreamBufferSizeDefault((int)(MusicQueueSeconds * MaxMusicRate));
        else log.Warn("no sound device: the game runs silent");
    }

    public bool IsReady { get; }

    /// <summary>
    /// Opens the device off the main thread and waits a bounded time, so an unreachable sound server cannot
    /// hold up the window. The library's own messages (and the ALSA library's, on a machine without cards)
    /// are kept off standard error meanwhile; a device that cannot start is one warning of ours.
    /// </summary>
    static bool Start()
    {
        var opening = new Task<bool>(() =>
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.None);
            Raylib.InitAudioDevice();
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            return Raylib.IsAudioDeviceReady();
        }, TaskCreationOptions.LongRunning);
        bool Wait()
        {
            opening.Start();
            return opening.Wait(StartLimit) && opening.Result;
        }
        return OperatingSystem.IsLinux() ? Posix.WithoutStandardError(Wait) : Wait();
    }

    public int Play(AudioClip clip, float volume, bool loop, float pitch = 1f)
    {
        if (!IsReady) return 0;
        var voice = loop ? PlayMusic(clip, volume, pitch) : PlaySound(clip, volume, pitch);
        if (voice is null) return 0;
        _voices[++_next] = voice;
        return _next;
    }

    Voice? PlaySound(AudioClip clip, float volume, float pitch)
    {
        if (!_sounds.TryGetValue(clip.FilePath, out var sound))
        {
            sound = Raylib.LoadSound(clip.FilePath);
            if (sound.FrameCount == 0) { _log.Warn($"cannot decode {clip.Path}"); return null; }
            _sounds[clip.FilePath] = sound;
        }
        var alias = Raylib.LoadSoundAlias(sound);
        Raylib.SetSoundVolume(alias, volume);
        Raylib.SetSoundPitch(alias, pitch);
        Raylib.PlaySound(alias);
        var voice = NewVoice();
        voice.Sound = alias;
        voice.IsAlias = true;
        return voice;
    }

    Voice? PlayMusic(AudioClip clip, float volume, float pitch)
    {
        var music = Raylib.LoadMusicStream(clip.FilePath);
        if (music.FrameCount == 0) { _log.Warn($"cannot decode {clip.Path}"); return null; }
        music.Looping = true;
        Raylib.SetMusicVolume(music, volume);
        Raylib.SetMusicPitch(music, pitch);
        Raylib.PlayMusicStream(music);
        // Fill the queue now rather than at the end of a frame that may itself be slow.
        Raylib.UpdateMusicStream(music);
        var voice = NewVoice();
        voice.Music = music;
        voice.IsMusic = true;
        return voice;
    }

    Voice NewVoice()
    {
        if (!_spare.TryPop(out var voice)) return new Voice();
        voice.Sound = default;
        voice.Music = default;
        voice.IsMusic = voice.IsAlias = false;
        return voice;
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var v)) return;
        Release(v);
        _spare.Push(v);
    }

    static void Release(Voice v)
    {
        if (v.IsMusic)
        {
            Raylib.StopMusicStream(v.Music);
            Raylib.UnloadMusicStream(v.Music);
        }
        else
        {
            Raylib.StopSound(v.Sound);
            if (v.IsAlias) Raylib.UnloadSoundAlias(v.Sound);
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        if (v.IsMusic) Raylib.SetMusicVolume(v.Music, volume);
        else Raylib.SetSoundVolume(v.Sound, volume);
    }

    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var v) && (v.IsMusic ? Raylib.IsMusicStreamPlaying(v.Music) : Raylib.IsSoundPlaying(v.Sound));

    public void Update(float dt)
    {
        if (!IsReady) return;
        _done.Clear();
        foreach (var (id, v) in _voices)
        {
            if (v.IsMusic) Raylib.UpdateMusicStream(v.Music);
            else if (!Raylib.IsSoundPlaying(v.Sound)) _done.Add(id);
        }
        for (var i = 0; i < _done.Count; i++) Stop(_done[i]);
    }

    public void Dispose()
    {
        foreach (var v in _voices.Values) Release(v);
        _voices.Clear();
        foreach (var s in _sounds.Values) Raylib.UnloadSound(s);
        _sounds.Clear();
        if (IsReady) Raylib.CloseAudioDevice();
    }
}
