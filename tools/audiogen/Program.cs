using Numbo.Tools.AudioGen;
using Numbo.Tools.AudioGen.Dsp;
using Numbo.Tools.AudioGen.Effects;
using Numbo.Tools.AudioGen.Music;

// Usage: dotnet run --project tools/audiogen -- <output folder, e.g. assets/Resources/audio> [id ...]
// Renders every effect into <output>/sfx (WAV) and every music clip into <output>/bgm (Ogg Vorbis), then prints the
// figures of each file as a Markdown table. Naming ids renders only those.
// `--notes <song>` prints the notes of one loop instead, bar by bar, to read the tune.
// `--measure <file.wav> ...` prints the same figures for files already written (22050 Hz only).
// `--recording <file.wav> ...` reads recordings of the game's output: pauses, dropouts, loudness.

const double MusicLufs = -18;
const double EffectFadeIn = 0.005;
// A loop's own sound already dies into its point and rises out of it; the fade only makes sure of the zero.
const double LoopEdgeFade = 0.0005;
// About 64 kbit/s for mono 22 kHz music: no audible loss on these soft timbres.
const string MusicOggQuality = "4";
// The largest step a loop's file may take from its last sample to its first (-40 dBFS), and the loudest its
// first sample may be, heard alone when the music starts cold (-30 dBFS, under the fade of the loading cover).
const double LoopStep = 0.01;
const double ColdStart = 0.03;

if (args.Length == 2 && args[0] == "--notes")
{
    var plan = Songs.All.FirstOrDefault(p => p.Name == args[1]);
    if (plan is null)
    {
        Console.Error.WriteLine($"no loop named {args[1]}; loops: {string.Join(", ", Songs.All.Select(p => p.Name))}");
        return 1;
    }
    Console.WriteLine(NoteListing.Describe(plan));
    return 0;
}

if (args.Length >= 2 && args[0] == "--measure")
{
    Console.WriteLine("| file | seconds | peak dBFS | RMS dBFS | LUFS | first | last |");
    Console.WriteLine("|---|---:|---:|---:|---:|---:|---:|");
    int unreadable = 0;
    foreach (string path in args.Skip(1))
    {
        double[] samples;
        int rate;
        try
        {
            (samples, rate) = WavFile.Read(path);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"{path}: {e.Message}");
            unreadable++;
            continue;
        }
        if (samples.Length == 0 || rate != AudioFormat.SampleRate)
        {
            Console.Error.WriteLine($"{path}: empty, or {rate} Hz; only {AudioFormat.SampleRate} Hz clips are measured");
            unreadable++;
            continue;
        }
        Console.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"| {path} | {AudioFormat.Seconds(samples.Length):0.000} | {Loudness.PeakDb(samples):0.0} | {Loudness.RmsDb(samples):0.0} | {Loudness.Lufs(samples):0.0} | {Math.Round(samples[0] * 32767)} | {Math.Round(samples[^1] * 32767)} |"));
    }
    return unreadable == 0 ? 0 : 1;
}

if (args.Length >= 2 && args[0] == "--recording")
{
    int unreadable = 0;
    foreach (string path in args.Skip(1))
    {
        try
        {
            var (channels, rate) = WavFile.ReadChannels(path);
            Console.Write(new RecordingReport(channels, rate).Describe(path));
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"{path}: {e.Message}");
            unreadable++;
        }
    }
    return unreadable == 0 ? 0 : 1;
}

if (!OggVorbis.IsInstalled)
{
    Console.Error.WriteLine("oggenc is missing (the music is written as Ogg Vorbis): apt-get install -y vorbis-tools");
    return 2;
}

string outRoot = args.Length > 0 ? args[0] : Path.Combine("assets", "Resources", "audio");
var only = args.Skip(1).ToHashSet(StringComparer.Ordinal);

var jobs = new List<ClipJob>();
foreach (var fx in EffectCatalog.All)
{
    jobs.Add(new ClipJob("sfx", fx.Id, fx.Render, fx.TargetLufs, EffectFadeIn, null, RemoveOffset: true, Loops: false));
}
foreach (var song in Songs.All)
{
    jobs.Add(new ClipJob("bgm", song.Name, () => SongRenderer.Render(song), MusicLufs, LoopEdgeFade, LoopEdgeFade, RemoveOffset: false, Loops: true));
}
jobs.Add(new ClipJob("bgm", "intro", IntroJingle.Render, MusicLufs, EffectFadeIn, IntroJingle.FadeOut, RemoveOffset: false, Loops: false));

var duplicate = jobs.GroupBy(j => (j.Folder, j.Id)).FirstOrDefault(g => g.Count() > 1);
if (duplicate is not null)
{
    Console.Error.WriteLine($"two clips are named {duplicate.Key.Folder}/{duplicate.Key.Id}");
    return 1;
}
if (only.Count > 0)
    jobs = jobs.Where(j => only.Contains(j.Id)).ToList();

var reports = new ClipReport[jobs.Count];
Parallel.For(0, jobs.Count, i =>
{
    var job = jobs[i];
    var raw = job.Render();
    double fadeOut = job.FadeOutSeconds ?? EffectFadeOut(raw.DurationSeconds);
    var clip = Mastering.Finish(raw, job.TargetLufs, job.FadeInSeconds, fadeOut, job.RemoveOffset);
    reports[i] = new ClipReport(job, clip, SeamDb(raw.Data, clip.Samples, job.Loops));
    var file = Path.Combine(outRoot, job.Folder, job.Id);
    if (job.Folder == "bgm")
    {
        // Music ships as Ogg Vorbis (a tenth of the bytes); effects stay WAV, decoded once and played at once.
        OggVorbis.Write(file + ".ogg", job.Loops ? FromBeforeLoopPoint(clip.Samples) : clip.Samples, MusicOggQuality, job.Folder + "/" + job.Id);
        File.Delete(file + ".wav");
    }
    else WavFile.Write(file + ".wav", clip.Samples);
});

Console.WriteLine(ClipReport.Header);
Console.WriteLine(ClipReport.Rule);
foreach (var report in reports)
    Console.WriteLine(report.Row());

var problems = reports.Where(r => r.Clip.Samples[0] != 0 || r.Clip.Samples[^1] != 0 || r.Clip.PeakDb > -1.0).ToList();
// A loop's file is checked as the player joins it: its last sample runs on into its first without a step.
var rough = reports.Where(r => r.Job.Loops && FromBeforeLoopPoint(r.Clip.Samples) is var file
    && (Math.Abs(file[^1] - file[0]) > LoopStep || Math.Abs(file[0]) > ColdStart)).ToList();
foreach (var loop in rough)
    Console.Error.WriteLine($"{loop.Job.Folder}/{loop.Job.Id}: the loop's file does not join smoothly");
foreach (var bad in problems)
    Console.Error.WriteLine($"{bad.Job.Folder}/{bad.Job.Id}: does not start and end on silence, or peaks above -1 dBFS");
return problems.Count == 0 && rough.Count == 0 ? 0 : 2;

// A loop's file starts this long before its loop point: there the notes have died and the pad is soft and
// smooth, while at the point itself the first notes strike. Vorbis starts a stream as if silence came before
// it, so a file starting on a strike decodes with a step of -30 dBFS at its start, a click at every join;
// starting here it decodes within a few steps of 16 bits, and the player's join is as smooth as the rest.
static double[] FromBeforeLoopPoint(double[] x)
{
    int lead = AudioFormat.Samples(0.02);
    return [.. x[^lead..], .. x[..^lead]];
}

// A fade-out long enough to be smooth, short enough to keep the sound's own ending.
static double EffectFadeOut(double seconds) => Math.Clamp(0.15 * seconds, 0.01, 0.06);

// For a loop: the loudest sample in the last 20 ms before the loop point, before the edge fades (so
// the fades hide nothing), scaled as the finished file is. Every voice has died away there, so it
// reads as silence (below -90 dBFS); the first notes after the loop point rise from zero.
static double SeamDb(double[] raw, double[] finished, bool loops)
{
    if (!loops)
        return double.NaN;
    int span = AudioFormat.Samples(0.02);
    double rawPeak = 0, finishedPeak = 0;
    foreach (double v in raw) rawPeak = Math.Max(rawPeak, Math.Abs(v));
    foreach (double v in finished) finishedPeak = Math.Max(finishedPeak, Math.Abs(v));
    double scale = rawPeak > 0 ? finishedPeak / rawPeak : 1;
    double edge = 0;
    for (int i = 0; i < span; i++)
        edge = Math.Max(edge, Math.Abs(raw[^(i + 1)]));
    return Loudness.ToDb(edge * scale);
}
