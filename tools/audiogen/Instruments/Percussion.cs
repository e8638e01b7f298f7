using Numbo.Tools.AudioGen.Dsp;

namespace Numbo.Tools.AudioGen.Instruments;

/// <summary>Quiet rhythm voices for the music: a shaker, a soft kick and a wooden tick.</summary>
public static class Percussion
{
    /// <summary>
    /// Noise comes from the caller's generator, so each hit advances it.
    /// </summary>
    public static void Shaker(Signal into, Rng rng, double start, double level) =>
        NoiseBurst.Play(into, rng, start, 0.09, FilterKind.BandPass, _ => 5500, 0.9,
            t => level * Env.Perc(t, 0.006, 0.025) * Env.Release(t, 0.07, 0.02), softenHz: 8000);

    public static void Kick(Signal into, double start, double level) =>
        Sweep.Play(into, start, 0.22, Sweep.Glide(120, 55, 0.08),
            t => level * Env.Perc(t, 0.004, 0.07) * Env.Release(t, 0.18, 0.04), 1.0, 0.15);

    public static void Tick(Signal into, double start, double level) =>
        Mallets.WoodBlock.Strike(into, start, 1350, level);
}
