using System.Globalization;
using System.Text;

namespace Numbo.Tools.AudioGen.Dsp;

/// <summary>
/// Reads a recording of the game's output and tells where it fell silent. An emptied music queue plays
/// digital silence, so a dropout is a run of (near) zero samples amid sound; the game's own pauses between
/// scenes are much longer runs. Also: when the first sound began, how long the first phrase (the intro's
/// jingle) lasted, and the loudness and peak of each stretch between pauses.
/// </summary>
public sealed class RecordingReport
{
    /// <summary>Samples this close to zero are silence: the last bit of dither or rounding in a mix.</summary>
    const double SilentLevel = 1.5 / 32767;

    /// <summary>Shorter runs are zero crossings, not silence.</summary>
    const double ShortestRun = 0.001;

    /// <summary>Silence at least this long is a pause the game meant (a scene change), not a dropout.</summary>
    public const double PauseSeconds = 0.3;

    /// <summary>Silence after the first phrase at least this long ends it.</summary>
    const double PhraseEnd = 0.02;

    public sealed record Run(double Start, double Seconds);

    public sealed record Stretch(double Start, double Seconds, double Lufs, double PeakDb);

    public int SampleRate { get; }
    public double Seconds { get; }
    public double? FirstSound { get; }
    public double? FirstPhrase { get; }
    public double PeakDb { get; }
    public IReadOnlyList<Run> Pauses { get; }
    public IReadOnlyList<Run> Gaps { get; }
    public IReadOnlyList<Stretch> Stretches { get; }

    public RecordingReport(IReadOnlyList<double[]> channels, int sampleRate)
    {
        SampleRate = sampleRate;
        // Silence and peaks go by the loudest channel at each instant.
        var samples = new double[channels.Min(c => c.Length)];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = channels.Max(c => Math.Abs(c[i]));
        Seconds = samples.Length / (double)sampleRate;
        PeakDb = Loudness.PeakDb(samples);

        var runs = SilentRuns(samples, sampleRate);
        int first = Array.FindIndex(samples, v => Math.Abs(v) > SilentLevel);
        int last = Array.FindLastIndex(samples, v => Math.Abs(v) > SilentLevel);
        if (first < 0)
        {
            Pauses = Gaps = [];
            Stretches = [];
            return;
        }
        FirstSound = first / (double)sampleRate;
        var inside = runs.Where(r => r.Start > FirstSound && r.Start < last / (double)sampleRate).ToList();
        var phraseEnd = inside.FirstOrDefault(r => r.Seconds >= PhraseEnd);
        FirstPhrase = (phraseEnd?.Start ?? last / (double)sampleRate) - FirstSound;
        Pauses = inside.Where(r => r.Seconds >= PauseSeconds).ToList();
        // The silence that ends the first phrase is the hand-over from the intro to the menu, not a dropout.
        Gaps = inside.Where(r => r.Seconds < PauseSeconds && r != phraseEnd).OrderByDescending(r => r.Seconds).ToList();

        var stretches = new List<Stretch>();
        double from = FirstSound.Value;
        foreach (var end in Pauses.Select(p => (p.Start, Next: p.Start + p.Seconds)).Append((Start: (last + 1) / (double)sampleRate, Next: double.NaN)))
        {
            var range = (int)(from * sampleRate)..(int)(end.Start * sampleRate);
            stretches.Add(new Stretch(from, end.Start - from, Loudness.Lufs(channels.Select(c => c[range]).ToList(), sampleRate), Loudness.PeakDb(samples[range])));
            from = end.Next;
        }
        Stretches = stretches;
    }

    static List<Run> SilentRuns(double[] samples, int rate)
    {
        var runs = new List<Run>();
        int shortest = (int)Math.Ceiling(ShortestRun * rate);
        int start = -1;
        for (int i = 0; i <= samples.Length; i++)
        {
            bool silent = i < samples.Length && Math.Abs(samples[i]) <= SilentLevel;
            if (silent && start < 0) start = i;
            else if (!silent && start >= 0)
            {
                if (i - start >= shortest) runs.Add(new Run(start / (double)rate, (i - start) / (double)rate));
                start = -1;
            }
        }
        return runs;
    }

    public string Describe(string name)
    {
        var inv = CultureInfo.InvariantCulture;
        var b = new StringBuilder();
        b.AppendLine(inv, $"{name}: {Seconds:0.00} s at {SampleRate} Hz, peak {PeakDb:0.0} dBFS");
        if (FirstSound is null)
        {
            b.AppendLine("  silent throughout");
            return b.ToString();
        }
        b.AppendLine(inv, $"  first sound at {FirstSound:0.000} s; first phrase {FirstPhrase:0.000} s");
        foreach (var p in Pauses) b.AppendLine(inv, $"  pause at {p.Start:0.000} s for {p.Seconds:0.000} s");
        var dropouts = Gaps.Where(g => g.Seconds > 0.005).ToList();
        b.AppendLine(inv, $"  longest silence amid sound: {(Gaps.Count == 0 ? "none" : $"{Gaps[0].Seconds * 1000:0.0} ms at {Gaps[0].Start:0.000} s")}; longer than 5 ms: {dropouts.Count}");
        foreach (var g in dropouts.OrderBy(g => g.Start)) b.AppendLine(inv, $"    gap at {g.Start:0.000} s for {g.Seconds * 1000:0.0} ms");
        foreach (var s in Stretches) b.AppendLine(inv, $"  sound from {s.Start:0.000} s for {s.Seconds:0.000} s: {s.Lufs:0.0} LUFS, peak {s.PeakDb:0.0} dBFS");
        return b.ToString();
    }
}
