namespace Numbo.Tools.AudioGen.Dsp;

/// <summary>A finished clip on the 16-bit grid, with how hard the limiter had to work on it.</summary>
public sealed record MasteredClip(double[] Samples, double LimiterDb)
{
    public double DurationSeconds => AudioFormat.Seconds(Samples.Length);

    public double PeakDb => Loudness.PeakDb(Samples);

    public double RmsDb => Loudness.RmsDb(Samples);

    public double Lufs => Loudness.Lufs(Samples);
}
