using Numbo.Tools.AudioGen.Dsp;

namespace Numbo.Tools.AudioGen.Instruments;

/// <summary>
/// Seeded noise through a filter whose centre may move: whooshes, crunches, shakers, puffs.
/// A second low-pass always takes the hiss off the top so even a bright burst stays soft. Like a
/// sweep, it tapers to zero at its end.
/// </summary>
public static class NoiseBurst
{
    private const int RetuneEvery = 16;

    public static void Play(Signal into, Rng rng, double start, double duration, FilterKind kind,
        Func<double, double> hzAt, double q, Func<double, double> ampAt, double softenHz = 6000)
    {
        int n = AudioFormat.Samples(duration);
        int offset = AudioFormat.Samples(start);
        double taper = Math.Min(EndTaper.Seconds, duration / 4);
        var filter = new Biquad(1, 0, 0, 0, 0);
        var soften = Biquad.LowPass(softenHz, 0.7071);
        for (int i = 0; i < n; i++)
        {
            double t = AudioFormat.Seconds(i);
            if (i % RetuneEvery == 0)
                filter.Retune(kind, hzAt(t), q);
            into.Add(offset + i, ampAt(t) * EndTaper.At(t, duration, taper) * soften.Process(filter.Process(rng.Noise())));
        }
    }
}
