using Numbo.Tools.AudioGen.Dsp;
using Numbo.Tools.AudioGen.Instruments;
using Numbo.Tools.AudioGen.Music;

namespace Numbo.Tools.AudioGen.Effects;

/// <summary>The games' own things: container lids, the bus, the train, the prize wheel, a soft poof.</summary>
public static class GameEffects
{
    public static IEnumerable<EffectDef> All =>
    [
        new("lid_open", LidOpen),
        new("lid_close", LidClose),
        new("bus", Bus),
        new("train", Train),
        new("spin", Spin),
        new("explode", Explode),
    ];

    /// <summary>A wooden knock and a small rising slide.</summary>
    private static Signal LidOpen()
    {
        var s = Signal.OfSeconds(0.35);
        Mallets.WoodBlock.Strike(s, 0, 700, 0.4);
        Sweep.Play(s, 0.02, 0.3, Sweep.Glide(320, 640, 0.25), t => 0.25 * Env.Swell(t, 0.3, 0.04, 0.1), 1.0, 0.15);
        return s;
    }

    /// <summary>A falling slide that ends on a soft wooden thud.</summary>
    private static Signal LidClose()
    {
        var s = Signal.OfSeconds(0.35);
        Sweep.Play(s, 0, 0.18, Sweep.Glide(560, 280, 0.16), t => 0.22 * Env.Swell(t, 0.18, 0.03, 0.05), 1.0, 0.15);
        Mallets.WoodBlock.Strike(s, 0.16, 480, 0.5);
        Sweep.Play(s, 0.16, 0.15, Sweep.Glide(150, 90, 0.06), t => 0.35 * Env.Perc(t, 0.003, 0.035));
        return s;
    }

    /// <summary>A friendly two-tone "beep beep" horn, round rather than brassy.</summary>
    private static Signal Bus()
    {
        var s = Signal.OfSeconds(0.55);
        foreach (double start in new[] { 0.0, 0.24 })
        {
            foreach (string note in new[] { "G4", "B4" })
            {
                double hz = Pitch.Hz(note);
                Sweep.Play(s, start, 0.18, t => hz * (1 + 0.004 * Math.Sin(2 * Math.PI * 7 * t)),
                    t => 0.2 * Env.Swell(t, 0.18, 0.015, 0.05), 1.0, 0.45, 0.2, 0.08);
            }
        }
        return s;
    }

    /// <summary>A soft steam whistle, "toot, toooot", with a little breath in it.</summary>
    private static Signal Train()
    {
        var s = Signal.OfSeconds(1.1);
        var rng = new Rng(41);
        foreach (var (start, length) in new[] { (0.0, 0.24), (0.34, 0.7) })
        {
            foreach (string note in new[] { "C5", "E5", "G5" })
            {
                double hz = Pitch.Hz(note);
                Sweep.Play(s, start, length, t => hz * (0.985 + 0.015 * Math.Min(1, t / 0.06)),
                    t => 0.13 * Env.Swell(t, length, 0.04, 0.12), 1.0, 0.12);
            }
            NoiseBurst.Play(s, rng, start, length, FilterKind.BandPass, _ => 1600, 2.0,
                t => 0.08 * Env.Swell(t, length, 0.03, 0.1));
        }
        return s;
    }

    /// <summary>The wheel starting to turn: a swish, then pointer clicks that slow down.</summary>
    private static Signal Spin()
    {
        var s = Signal.OfSeconds(1.5);
        NoiseBurst.Play(s, new Rng(42), 0, 0.35, FilterKind.BandPass, t => 600 + 2500 * t, 1.3,
            t => 0.2 * Env.Hump(t, 0.35, 0.12), softenHz: 4000);
        double at = 0.05;
        double gap = 0.045;
        while (at < 1.35)
        {
            Mallets.WoodBlock.Strike(s, at, 1900, 0.3);
            at += gap;
            gap *= 1.12;
        }
        return s;
    }

    /// <summary>A soft round poof: a muffled puff of air over a low thump, never a bang.</summary>
    private static Signal Explode()
    {
        var s = Signal.OfSeconds(0.5);
        NoiseBurst.Play(s, new Rng(43), 0, 0.5, FilterKind.LowPass, t => 2200 * Math.Exp(-t / 0.1) + 250, 0.7,
            t => 0.6 * Env.Perc(t, 0.015, 0.16));
        Sweep.Play(s, 0.02, 0.3, Sweep.Glide(130, 55, 0.15), t => 0.35 * Env.Perc(t, 0.01, 0.09));
        Mallets.Glockenspiel.Strike(s, 0.05, Pitch.Hz("C7"), 0.08);
        return s;
    }
}
