namespace Numbo.Tools.AudioGen.Dsp;

/// <summary>
/// Level figures of a clip: sample peak, plain RMS, and integrated loudness with the K-weighting
/// and gating of the broadcast loudness recommendation, computed at our 22050 Hz rate (or a recording's own).
/// </summary>
public static class Loudness
{
    private const double BlockSeconds = 0.4;
    private const double StepSeconds = 0.1;

    public static double PeakDb(double[] x)
    {
        double peak = 0;
        foreach (double v in x)
            peak = Math.Max(peak, Math.Abs(v));
        return ToDb(peak);
    }

    public static double RmsDb(double[] x)
    {
        double sum = 0;
        foreach (double v in x)
            sum += v * v;
        return 10 * Math.Log10(Math.Max(sum / Math.Max(1, x.Length), 1e-20));
    }

    /// <summary>
    /// Integrated loudness in LUFS. Clips shorter than one 400 ms block are measured over their
    /// whole length without gating, which is how a short effect is heard anyway.
    /// </summary>
    public static double Lufs(double[] x, int sampleRate = AudioFormat.SampleRate) => Lufs([x], sampleRate);

    /// <summary>Integrated loudness of several channels heard together (their powers add, as the recommendation says).</summary>
    public static double Lufs(IReadOnlyList<double[]> channels, int sampleRate)
    {
        var k = channels.Select(c => KWeighted(c, sampleRate)).ToList();
        int length = k.Min(c => c.Length);
        double Power(int start, int count) => k.Sum(c => MeanSquare(c, start, count));

        int block = (int)Math.Round(BlockSeconds * sampleRate);
        if (length < block)
            return ToLufs(Power(0, length));

        int step = (int)Math.Round(StepSeconds * sampleRate);
        var blocks = new List<double>();
        for (int start = 0; start + block <= length; start += step)
            blocks.Add(Power(start, block));

        var loud = blocks.Where(ms => ToLufs(ms) > -70).ToList();
        if (loud.Count == 0)
            return -70;
        double relativeGate = ToLufs(loud.Average()) - 10;
        var kept = loud.Where(ms => ToLufs(ms) > relativeGate).ToList();
        return ToLufs(kept.Average());
    }

    public static double ToDb(double linear) => 20 * Math.Log10(Math.Max(linear, 1e-10));

    public static double FromDb(double db) => Math.Pow(10, db / 20);

    private static double MeanSquare(double[] k, int start, int count)
    {
        double sum = 0;
        for (int i = start; i < start + count; i++)
            sum += k[i] * k[i];
        return sum / Math.Max(1, count);
    }

    private static double ToLufs(double meanSquare) => -0.691 + 10 * Math.Log10(Math.Max(meanSquare, 1e-20));

    /// <summary>The two K-weighting stages (a high shelf near 1.7 kHz, then a 38 Hz high-pass), designed for the given rate.</summary>
    private static double[] KWeighted(double[] x, double fs)
    {
        double k = Math.Tan(Math.PI * 1681.974450955533 / fs);
        double q = 0.7071752369554196;
        double vh = Math.Pow(10, 3.999843853973347 / 20);
        double vb = Math.Pow(vh, 0.4996667741545416);
        double a0 = 1 + k / q + k * k;
        var shelf = new Biquad(
            (vh + vb * k / q + k * k) / a0,
            2 * (k * k - vh) / a0,
            (vh - vb * k / q + k * k) / a0,
            2 * (k * k - 1) / a0,
            (1 - k / q + k * k) / a0);

        k = Math.Tan(Math.PI * 38.13547087602444 / fs);
        q = 0.5003270373238773;
        a0 = 1 + k / q + k * k;
        var highPass = new Biquad(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);

        double[] y = new double[x.Length];
        for (int i = 0; i < x.Length; i++)
            y[i] = highPass.Process(shelf.Process(x[i]));
        return y;
    }
}
