/*
 * Filters audio one sample at a time. The factories and Retune turn a frequency and q into
 * coefficients through Coefficients, while the public constructor takes ready ones, as Loudness
 * does for its K-weighting. Each Process call updates two state values that the next call reads,
 * so samples must arrive in order and each channel needs its own instance.
 */
namespace Numbo.Tools.AudioGen.Dsp;

/// <summary>A second-order filter (transposed direct form II) with the usual cookbook designs.</summary>
public sealed class Biquad
{
    private double _b0, _b1, _b2, _a1, _a2;
    private double _z1, _z2;

    public Biquad(double b0, double b1, double b2, double a1, double a2) => Set(b0, b1, b2, a1, a2);

    public static Biquad LowPass(double hz, double q) => Design(FilterKind.LowPass, hz, q);

    public static Biquad HighPass(double hz, double q) => Design(FilterKind.HighPass, hz, q);

    public static Biquad BandPass(double hz, double q) => Design(FilterKind.BandPass, hz, q);

    /// <summary>Retunes in place, keeping the state, so a sweep stays smooth.</summary>
    public void Retune(FilterKind kind, double hz, double q)
    {
        var (b0, b1, b2, a1, a2) = Coefficients(kind, hz, q);
        Set(b0, b1, b2, a1, a2);
    }

    public double Process(double x)
    {
        // The order matters: y needs the old _z1, and _z1 must take in the old _z2 before that is
        // overwritten.
        double y = _b0 * x + _z1;
        _z1 = _b1 * x - _a1 * y + _z2;
        _z2 = _b2 * x - _a2 * y;
        return y;
    }

    public void Process(double[] data)
    {
        for (int i = 0; i < data.Length; i++)
            data[i] = Process(data[i]);
    }

    private static Biquad Design(FilterKind kind, double hz, double q)
    {
        var (b0, b1, b2, a1, a2) = Coefficients(kind, hz, q);
        return new Biquad(b0, b1, b2, a1, a2);
    }

    private static (double, double, double, double, double) Coefficients(FilterKind kind, double hz, double q)
    {
        // Keeps w0 above 0 and below pi; the upper limit is 0.48 * 22050 = 10584 Hz, so a sweep
        // that runs past it holds there.
        hz = Math.Clamp(hz, 10, 0.48 * AudioFormat.SampleRate);
        double w0 = 2 * Math.PI * hz / AudioFormat.SampleRate;
        double cos = Math.Cos(w0);
        double alpha = Math.Sin(w0) / (2 * q);
        // Each coefficient is divided by a0 because Process has no a0 term and takes it as 1.
        double a0 = 1 + alpha;
        return kind switch
        {
            FilterKind.LowPass => ((1 - cos) / 2 / a0, (1 - cos) / a0, (1 - cos) / 2 / a0, -2 * cos / a0, (1 - alpha) / a0),
            FilterKind.HighPass => ((1 + cos) / 2 / a0, -(1 + cos) / a0, (1 + cos) / 2 / a0, -2 * cos / a0, (1 - alpha) / a0),
            _ => (alpha / a0, 0, -alpha / a0, -2 * cos / a0, (1 - alpha) / a0),
        };
    }

    private void Set(double b0, double b1, double b2, double a1, double a2)
    {
        _b0 = b0; _b1 = b1; _b2 = b2; _a1 = a1; _a2 = a2;
    }
}
