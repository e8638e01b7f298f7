using Numbo.Tools.AudioGen.Dsp;

namespace Numbo.Tools.AudioGen.Instruments;

/// <summary>
/// A struck bar or bell: a few sine partials, each with its own fast exponential decay. Higher
/// notes ring shorter, as real bars do. Every note ends with a smooth release to exact zero.
/// </summary>
public sealed class Mallet(double attackSeconds, double pitchDecayExponent, params Partial[] partials)
{
    /// <summary>How far under its peak a partial may ring before it is released (about -60 dB).</summary>
    private const double RingTaus = 6.9;

    /// <summary>Strikes a note. Gate is when the bar is damped; by default it rings out.</summary>
    public void Strike(Signal into, double start, double hz, double velocity,
        double gate = double.PositiveInfinity, double release = 0.06)
    {
        double tauScale = Math.Pow(440.0 / hz, pitchDecayExponent);
        double longest = 0;
        foreach (var p in partials)
            longest = Math.Max(longest, p.Decay * tauScale);
        double ringEnd = Math.Min(gate, longest * RingTaus);
        int n = AudioFormat.Samples(ringEnd + release);
        int offset = AudioFormat.Samples(start);

        foreach (var p in partials)
        {
            double f = hz * p.Ratio;
            if (f > AudioFormat.MaxPartialHz)
                continue;
            double tau = p.Decay * tauScale;
            double w = 2 * Math.PI * f / AudioFormat.SampleRate;
            double amp = velocity * p.Amp;
            for (int i = 0; i < n; i++)
            {
                double t = AudioFormat.Seconds(i);
                double env = Env.Perc(t, attackSeconds, tau) * Env.Release(t, ringEnd, release);
                into.Add(offset + i, amp * env * Math.Sin(w * i));
            }
        }
    }

    /// <summary>How long a note of this pitch sounds when left to ring, release included.</summary>
    public double RingSeconds(double hz, double release = 0.06)
    {
        double tauScale = Math.Pow(440.0 / hz, pitchDecayExponent);
        return partials.Max(p => p.Decay) * tauScale * RingTaus + release;
    }
}
