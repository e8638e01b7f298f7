/*
 * Formats a finished clip as one row of a Markdown table; Header, Rule and Row hold the same nine
 * columns in the same order, so a change to one needs the others.
 */
using System.Globalization;
using Numbo.Tools.AudioGen.Dsp;

namespace Numbo.Tools.AudioGen;

/// <summary>The figures printed for a finished clip.</summary>
public sealed record ClipReport(ClipJob Job, MasteredClip Clip, double SeamDb)
{
    public const string Header = "| file | seconds | peak dBFS | RMS dBFS | LUFS | limiter dB | first | last | seam dBFS |";

    public const string Rule = "|---|---:|---:|---:|---:|---:|---:|---:|---:|";

    public string Row()
    {
        var c = CultureInfo.InvariantCulture;
        string seam = Job.Loops ? SeamDb.ToString("0.0", c) : "-";
        return string.Create(c,
            $"| {Job.Folder}/{Job.Id}.wav | {Clip.DurationSeconds:0.000} | {Clip.PeakDb:0.0} | {Clip.RmsDb:0.0} | {Clip.Lufs:0.0} | {Clip.LimiterDb:0.0} | {Sample(0)} | {Sample(Clip.Samples.Length - 1)} | {seam} |");
    }

    /// <summary>
    /// Undoes the division by 32767 in Mastering.Quantise, so the figure is the 16-bit integer
    /// stored in the file.
    /// </summary>
    private int Sample(int i) => (int)Math.Round(Clip.Samples[i] * 32767);
}
