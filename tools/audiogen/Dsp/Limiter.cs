namespace Numbo.Tools.AudioGen.Dsp;

/// <summary>
/// A look-ahead peak limiter. The gain is held at the smallest value any sample within the look-ahead
/// needs, lets go slowly, then is smoothed over the same window, so it never overshoots the ceiling
/// and never changes fast enough to be heard as distortion. A gain below 1 only multiplies, so
/// silent samples stay exactly silent.
/// </summary>
public static class Limiter
{
    private const double LookAheadSeconds = 0.003;
    private const double ReleaseSeconds = 0.08;

    public static double[] Apply(double[] x, double gain, double ceiling)
    {
        int n = x.Length;
        int look = Math.Max(1, AudioFormat.Samples(LookAheadSeconds));

        double[] need = new double[n];
        bool any = false;
        for (int i = 0; i < n; i++)
        {
            double level = Math.Abs(x[i] * gain);
            need[i] = level > ceiling ? ceiling / level : 1.0;
            any |= need[i] < 1.0;
        }

        double[] y = new double[n];
        if (!any)
        {
            for (int i = 0; i < n; i++)
                y[i] = x[i] * gain;
            return y;
        }

        double[] held = new double[n];
        for (int i = 0; i < n; i++)
        {
            double m = 1.0;
            for (int j = Math.Max(0, i - look); j <= Math.Min(n - 1, i + look); j++)
                m = Math.Min(m, need[j]);
            held[i] = m;
        }

        // Let go slowly: the gain may fall at once but rises back only by a small step per sample.
        double riseStep = 1.0 / Math.Max(1, AudioFormat.Samples(ReleaseSeconds));
        for (int i = 1; i < n; i++)
            held[i] = Math.Min(held[i], held[i - 1] + riseStep);

        for (int i = 0; i < n; i++)
        {
            double sum = 0;
            int count = 0;
            for (int j = i - look; j <= i + look; j++)
            {
                sum += held[Math.Clamp(j, 0, n - 1)];
                count++;
            }
            y[i] = x[i] * gain * (sum / count);
        }
        return y;
    }

    /// <summary>The largest gain reduction the limiter applied, in dB (0 = untouched).</summary>
    public static double ReductionDb(double[] before, double gain, double[] after)
    {
        double worst = 0;
        for (int i = 0; i < before.Length; i++)
        {
            double plain = Math.Abs(before[i] * gain);
            if (plain > 1e-9)
                worst = Math.Min(worst, Loudness.ToDb(Math.Abs(after[i]) / plain));
        }
        return -worst;
    }
}
