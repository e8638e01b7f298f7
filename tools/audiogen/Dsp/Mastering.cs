namespace Numbo.Tools.AudioGen.Dsp;

/// <summary>
/// The last steps every clip goes through: remove any offset, fade both ends to exact silence,
/// bring it to its loudness target with peaks held under the ceiling.
/// </summary>
public static class Mastering
{
    /// <summary>Sample peaks stay at or below -1.5 dBFS, so even the peaks between samples stay under -1 dBFS.</summary>
    public static readonly double Ceiling = Loudness.FromDb(-1.5);

    /// <summary>The limiter may take at most this much off the loudest moment; past it we accept a quieter clip.</summary>
    private const double MaxReductionDb = 4.0;

    public static MasteredClip Finish(Signal raw, double targetLufs, double fadeInSeconds, double fadeOutSeconds, bool removeOffset)
    {
        double[] x = (double[])raw.Data.Clone();
        if (removeOffset)
            BlockOffset(x);
        FadeEnds(x, fadeInSeconds, fadeOutSeconds);

        double measured = Loudness.Lufs(x);
        double gain = Loudness.FromDb(targetLufs - measured);
        double peak = Loudness.FromDb(Loudness.PeakDb(x));
        if (peak * gain > Ceiling)
            gain = GainForTarget(x, targetLufs, Ceiling / peak, gain);
        double[] y = Limiter.Apply(x, gain, Ceiling);
        double reduction = Limiter.ReductionDb(x, gain, y);

        Quantise(y);
        return new MasteredClip(y, reduction);
    }

    /// <summary>Rounds to the 16-bit grid so the measured figures are those of the written file.</summary>
    public static void Quantise(double[] y)
    {
        for (int i = 0; i < y.Length; i++)
            y[i] = Math.Clamp(Math.Round(y[i] * 32767.0), -32767, 32767) / 32767.0;
    }

    /// <summary>Smooth fades that start and end on exact zero, so a clip never clicks on or off.</summary>
    public static void FadeEnds(double[] x, double fadeInSeconds, double fadeOutSeconds)
    {
        int n = x.Length;
        int fadeIn = Math.Min(n, AudioFormat.Samples(fadeInSeconds));
        int fadeOut = Math.Min(n, AudioFormat.Samples(fadeOutSeconds));
        for (int i = 0; i < fadeIn; i++)
            x[i] *= Env.Rise(i / (double)fadeIn);
        for (int i = 0; i < fadeOut; i++)
            x[n - 1 - i] *= Env.Rise(i / (double)fadeOut);
        if (n > 0)
        {
            x[0] = 0;
            x[n - 1] = 0;
        }
    }

    /// <summary>A gentle offset blocker (about 18 Hz); a silent start stays silent.</summary>
    private static void BlockOffset(double[] x)
    {
        const double r = 0.995;
        double prevIn = 0, prevOut = 0;
        for (int i = 0; i < x.Length; i++)
        {
            double y = x[i] - prevIn + r * prevOut;
            prevIn = x[i];
            prevOut = y;
            x[i] = y;
        }
    }

    /// <summary>Searches the gain between the peak-safe one and the most the limiter may add, for the target loudness.</summary>
    private static double GainForTarget(double[] x, double targetLufs, double safeGain, double wantedGain)
    {
        double high = Math.Min(wantedGain, safeGain * Loudness.FromDb(MaxReductionDb));
        double low = safeGain;
        if (Loudness.Lufs(Limiter.Apply(x, high, Ceiling)) <= targetLufs)
            return high;
        for (int step = 0; step < 14; step++)
        {
            double mid = Math.Sqrt(low * high);
            if (Loudness.Lufs(Limiter.Apply(x, mid, Ceiling)) <= targetLufs)
                low = mid;
            else
                high = mid;
        }
        return low;
    }
}
