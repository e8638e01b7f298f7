namespace Numbo.Platform.Audio;

/// <summary>
/// Plays nothing but keeps time like a real device: each voice lasts its clip's duration (or until
/// stopped, if looping), and every play is recorded so tests can hear what the child would have heard.
/// </summary>
public sealed class RecordingAudioDevice : IAudioDevice
{
    sealed class Voice
    {
        public required AudioClip Clip;
        public float Volume;
        public bool Loop;
        public float Remaining;
    }

    readonly Dictionary<int, Voice> _voices = [];
    int _next;
    double _time;

    public record Played(string Path, float Volume, bool Loop, double Time);

    public List<Played> History { get; } = [];
    public bool IsReady => true;
    public int PlayingCount => _voices.Count;

    public IEnumerable<(string Path, float Volume)> Playing => _voices.Values.Select(v => (v.Clip.Path, v.Volume));

    public int Play(AudioClip clip, float volume, bool loop, float pitch = 1f)
    {
        var id = ++_next;
        _voices[id] = new Voice { Clip = clip, Volume = volume, Loop = loop, Remaining = Math.Max(clip.Duration, 0.001f) };
        History.Add(new Played(clip.Path, volume, loop, _time));
        return id;
    }

    public void Stop(int voice) => _voices.Remove(voice);

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v)) v.Volume = volume;
    }

    public float VolumeOf(int voice) => _voices.TryGetValue(voice, out var v) ? v.Volume : 0f;

    public bool IsPlaying(int voice) => _voices.ContainsKey(voice);

    public void Update(float dt)
    {
        _time += dt;
        List<int>? done = null;
        foreach (var (id, v) in _voices)
        {
            if (v.Loop) continue;
            v.Remaining -= dt;
            if (v.Remaining <= 0) (done ??= []).Add(id);
        }
        if (done is not null) foreach (var id in done) _voices.Remove(id);
    }
}
