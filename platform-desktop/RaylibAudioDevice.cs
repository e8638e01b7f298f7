using System.Net.Sockets;
using Raylib_cs;
using Numbo.Platform.Audio;
using Numbo.Platform.Core;

namespace Numbo.Platform.Desktop;

/// <summary>
/// Sound through Raylib: short effects as sounds (an alias per voice so one clip can overlap itself),
/// looping clips as streamed music. Without a sound device every call does nothing.
/// A sound server can go away while the child plays (restarted, crashed) or stop answering (paused): the
/// game then plays on silently, says so once, and opens a device again by itself when a server is back.
/// Closing never waits on a server: a device that does not close within <see cref="CloseLimit"/> is left behind.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    sealed class Voice
    {
        public Sound Sound;
        public Music Music;
        public bool IsMusic;
        public bool IsAlias;
        public AudioClip? Clip;
        public TimeSpan Started;
    }

    enum State { Closed, Open, Lost, Opening }

    readonly Dictionary<string, Sound> _sounds = [];
    readonly Dictionary<int, Voice> _voices = [];
    // Kept between frames and reused: a tap's sound starting and ending costs no new objects.
    readonly Stack<Voice> _spare = [];
    readonly List<int> _done = [];
    readonly ILog _log;
    readonly SoundSystemView _machine;
    readonly System.Diagnostics.Stopwatch _clock = System.Diagnostics.Stopwatch.StartNew();
    int _next;
    State _state;
    Task<bool>? _opening;
    Thread? _closingOld;
    TimeSpan _closeStarted;
    long _blocksSeen;
    bool _heardOnce;
    TimeSpan _lastHeard;
    TimeSpan _lastLook;
    DateTime _serverSeen;
    bool _saidLost;
    readonly bool _trace;

    /// <summary>How long the audio library may take to open a device before the game goes on without sound.</summary>
    public static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(5);

    /// <summary>How long closing may take before the device is left to itself and the game quits.</summary>
    public static readonly TimeSpan CloseLimit = TimeSpan.FromSeconds(1);

    /// <summary>A server that takes no sound for this long is taken as gone (it takes a block every 10 ms or so).</summary>
    public static readonly TimeSpan LostAfter = TimeSpan.FromSeconds(1.5);

    /// <summary>How often a lost server's socket is looked at for a new server.</summary>
    static readonly TimeSpan LookEvery = TimeSpan.FromSeconds(1);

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

    /// <param name="trace">Say in the log when each sound starts and, for a clip that does not loop, whether it was
    /// heard whole or cut short: what a recording of the output is checked against.</param>
    public RaylibAudioDevice(ILog log, SoundSystemView machine, bool trace = false)
    {
        _log = log;
        _machine = machine;
        _trace = trace;
        var output = OperatingSystem.IsLinux() ? SoundOutputProbe.FindOutput(machine) : "the system's sound";
        if (output is not null)
        {
            log.Info($"sound: asking for {output}");
            _serverSeen = ServerStamp();
            var opening = OpenTask();
            bool Wait()
            {
                opening.Start();
                return opening.Wait(StartLimit) && opening.Result;
            }
            if (OperatingSystem.IsLinux() ? Posix.WithoutStandardError(Wait) : Wait()) Opened();
        }
        if (!IsReady) log.Warn("no sound device: the game runs silent");
    }

    public bool IsReady => _state == State.Open;

    /// <summary>
    /// Opens the device off the main thread, so an unreachable sound server cannot hold up the window. The
    /// library's own messages (and the ALSA library's, on a machine without cards) are kept off standard error
    /// meanwhile; a device that cannot start is one warning of ours.
    /// </summary>
    static Task<bool> OpenTask() => new(() =>
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        return Raylib.IsAudioDeviceReady();
    }, TaskCreationOptions.LongRunning);

    void Opened()
    {
        _state = State.Open;
        Raylib.SetAudioStreamBufferSizeDefault((int)(MusicQueueSeconds * MaxMusicRate));
        MasterOutput.Attach();
        _blocksSeen = MasterOutput.Blocks;
        _heardOnce = false;
        _lastHeard = _clock.Elapsed;
    }

    /// <summary>When the sound server's socket was made: a server started again makes a new one.</summary>
    DateTime ServerStamp()
    {
        var socket = OperatingSystem.IsLinux() ? SoundOutputProbe.FindSocket(_machine) : null;
        try { return socket is not null && File.Exists(socket) ? File.GetLastWriteTimeUtc(socket) : default; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return default; }
    }

    public int Play(AudioClip clip, float volume, bool loop, float pitch = 1f)
    {
        if (!IsReady) return 0;
        var voice = loop ? PlayMusic(clip, volume, pitch) : PlaySound(clip, volume, pitch);
        if (voice is null) return 0;
        voice.Clip = clip;
        voice.Started = _clock.Elapsed;
        if (_trace) _log.Info(FormattableString.Invariant($"sound: {voice.Started.TotalSeconds:0.000} s: start {clip.Path}"));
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
        voice.Clip = null;
        return voice;
    }

    public void Stop(int voice) => Stop(voice, ended: false);

    void Stop(int voice, bool ended)
    {
        if (!_voices.Remove(voice, out var v)) return;
        if (_trace && !v.IsMusic && v.Clip is { } clip)
        {
            // Stopped after its last sample (a new line asked for in the frame it ended) is heard whole too.
            ended |= _state == State.Open && !Raylib.IsSoundPlaying(v.Sound);
            var now = _clock.Elapsed.TotalSeconds;
            var heard = (_clock.Elapsed - v.Started).TotalSeconds;
            _log.Info(ended
                ? FormattableString.Invariant($"sound: {now:0.000} s: heard whole {clip.Path}")
                : FormattableString.Invariant($"sound: {now:0.000} s: cut {clip.Path} after {heard:0.00} of {clip.Duration:0.00} s"));
        }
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

    /// <summary>While the server is gone nothing is heard, so a sound counts as over (a voice line waited for ends) and music plays on.</summary>
    public bool IsPlaying(int voice) =>
        _voices.TryGetValue(voice, out var v) && (_state == State.Open
            ? v.IsMusic ? (bool)Raylib.IsMusicStreamPlaying(v.Music) : Raylib.IsSoundPlaying(v.Sound)
            : v.IsMusic);

    public void Update(float dt)
    {
        switch (_state)
        {
            case State.Open:
                Watch();
                if (_state != State.Open) return;
                _done.Clear();
                foreach (var (id, v) in _voices)
                {
                    if (v.IsMusic) Raylib.UpdateMusicStream(v.Music);
                    else if (!Raylib.IsSoundPlaying(v.Sound)) _done.Add(id);
                }
                for (var i = 0; i < _done.Count; i++) Stop(_done[i], ended: true);
                break;
            case State.Lost:
                LookForServer();
                if (_state == State.Lost) Watch();
                break;
            case State.Opening:
                Reopen();
                break;
        }
    }

    /// <summary>
    /// Whether the server is still there: it takes blocks of sound (a paused one stops taking them) and its socket
    /// answers (a killed one leaves its socket file behind, refusing every call, while the library may go on
    /// handing blocks to the dead connection). A lost server is said once; one that answers again carries on.
    /// </summary>
    void Watch()
    {
        var now = _clock.Elapsed;
        var blocks = MasterOutput.Blocks;
        var look = now - _lastLook >= LookEvery;
        if (look) _lastLook = now;
        if (blocks != _blocksSeen)
        {
            _blocksSeen = blocks;
            _heardOnce = true;
            _lastHeard = now;
        }
        var silent = _heardOnce && now - _lastHeard >= LostAfter;
        var gone = look && !ServerAnswers();
        if (_state == State.Lost)
        {
            if (silent || !look || gone) return;
            _state = State.Open;
            _log.Info("sound: the sound server answers again");
            return;
        }
        // A server just opened may take a moment before its first block; only a silence after sound counts.
        if (!silent && !gone) return;
        _state = State.Lost;
        if (_saidLost) _log.Info("sound: the sound server stopped taking sound again");
        else _log.Warn("sound: the sound server stopped taking sound; the game plays on silently and listens for it to come back");
        _saidLost = true;
    }

    /// <summary>Whether the server's socket takes a connection (true when the sound goes some other way).</summary>
    bool ServerAnswers()
    {
        if (!OperatingSystem.IsLinux() || SoundOutputProbe.FindSocket(_machine) is not { } path) return _serverSeen == default;
        try
        {
            // Never waits: a paused server leaves every call in its queue, and a full queue would hold a blocking
            // call (and the game) until it resumes. A call that would wait is a server that is there.
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified) { Blocking = false };
            socket.Connect(new UnixDomainSocketEndPoint(path));
            return true;
        }
        catch (SocketException e)
        {
            return e.SocketErrorCode is SocketError.WouldBlock or SocketError.InProgress or SocketError.TryAgain;
        }
    }

    /// <summary>A server started again (a new socket): the old device is let go, off the main thread, and a new one opened.</summary>
    void LookForServer()
    {
        if (_clock.Elapsed - _lastLook < LookEvery) return;
        var stamp = ServerStamp();
        if (stamp == default || stamp == _serverSeen) return;
        _serverSeen = stamp;
        _log.Info("sound: a sound server is there again; opening the sound anew");
        // The old device's sounds are no use to the new one.
        ReleaseAll();
        _closingOld = new Thread(Raylib.CloseAudioDevice) { IsBackground = true, Name = "sound device closing" };
        _closingOld.Start();
        _closeStarted = _clock.Elapsed;
        _state = State.Opening;
    }

    /// <summary>Once the old device has closed (or has had its time), the new one is opened, off the main thread too.</summary>
    void Reopen()
    {
        if (_opening is null)
        {
            var closed = _closingOld?.IsAlive != true;
            if (!closed && _clock.Elapsed - _closeStarted < CloseLimit) return;
            if (!closed) _log.Info("sound: the old device did not close; it is left behind");
            _closingOld = null;
            _opening = OpenTask();
            _opening.Start();
            return;
        }
        if (_opening.IsCompleted) Reopened(_opening.Status == TaskStatus.RanToCompletion && _opening.Result);
    }

    void Reopened(bool ready)
    {
        _opening = null;
        if (ready)
        {
            Opened();
            _log.Info("sound: the sound is back");
            return;
        }
        // This server would not open; the next one started is tried.
        _state = State.Lost;
        _lastLook = _clock.Elapsed;
    }

    /// <summary>Stops and unloads every voice and decoded clip.</summary>
    void ReleaseAll()
    {
        foreach (var v in _voices.Values) Release(v);
        _voices.Clear();
        foreach (var s in _sounds.Values) Raylib.UnloadSound(s);
        _sounds.Clear();
    }

    /// <summary>
    /// Closes the device on a thread of its own and waits at most <see cref="CloseLimit"/>: a server that does not
    /// answer (paused, or gone while the library still waits on it) cannot keep the game from quitting.
    /// </summary>
    public void Dispose()
    {
        var state = _state;
        _state = State.Closed;
        if (state is State.Closed or State.Opening) return;
        var closing = new Thread(() =>
        {
            ReleaseAll();
            Raylib.CloseAudioDevice();
        }) { IsBackground = true, Name = "sound device closing" };
        closing.Start();
        if (closing.Join(CloseLimit)) return;
        const string left = "sound: the sound device did not close within 1 s (its server does not answer); the game quits without it";
        if (_saidLost) _log.Info(left);
        else _log.Warn(left);
    }
}
