using Numbo.Tools.AudioGen.Dsp;

namespace Numbo.Tools.AudioGen.Instruments;

/// <summary>
/// A sine (with optional harmonics) whose pitch and level follow curves over time: pops, boings,
/// glides. The last few milliseconds always taper to zero, so cutting a tone short never clicks.
/// </summary>
public static class Sweep
{
    public static void Play(Signal into, double start, double duration, Func<double, double> hzAt,
        Func<double, double> ampAt, params double[] harmonics)
    {
        double[] levels = harmonics.Length == 0 ? [1.0] : harmonics;
        int n = AudioFormat.Samples(duration);
        int offset = AudioFormat.Samples(start);
        double taper = Math.Min(EndTaper.Seconds, duration / 4);
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            double t = AudioFormat.Seconds(i);
            double hz = hzAt(t);
            double sum = 0;
            for (int h = 0; h < levels.Length; h++)
            {
                if (hz * (h + 1) < AudioFormat.MaxPartialHz)
                    sum += levels[h] * Math.Sin((h + 1) * phase);
            }
            into.Add(offset + i, ampAt(t) * EndTaper.At(t, duration, taper) * sum);
            phase += 2 * Math.PI * hz / AudioFormat.SampleRate;
        }
    }

    /// <summary>An exponential glide from one pitch to another over the given time, then held.</summary>
    public static Func<double, double> Glide(double fromHz, double toHz, double seconds) =>
        t => fromHz * Math.Pow(toHz / fromHz, Math.Min(1.0, t / seconds));
}
