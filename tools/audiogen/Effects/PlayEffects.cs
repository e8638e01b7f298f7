using Numbo.Tools.AudioGen.Dsp;
using Numbo.Tools.AudioGen.Instruments;
using Numbo.Tools.AudioGen.Music;

namespace Numbo.Tools.AudioGen.Effects;

/// <summary>The playground: jumping, bouncing, eating, growing plants, the cannon and the ice-cream maker.</summary>
public static class PlayEffects
{
    public static IEnumerable<EffectDef> All =>
    [
        new("jump", Jump),
        new("land", Land),
        new("boing", Boing),
        new("bite", Bite),
        new("eat", Eat),
        new("burp", Burp),
        new("plant", Plant),
        new("grow", Grow),
        new("ripe", Ripe),
        new("harvest", Harvest),
        new("shoot", Shoot),
        new("make", Make),
    ];

    /// <summary>A quick upward glide.</summary>
    private static Signal Jump()
    {
        var s = Signal.OfSeconds(0.26);
        Sweep.Play(s, 0, 0.26, Sweep.Glide(260, 720, 0.18), t => 0.45 * Env.Perc(t, 0.008, 0.1), 1.0, 0.2);
        return s;
    }

    /// <summary>A soft, low thud.</summary>
    private static Signal Land()
    {
        var s = Signal.OfSeconds(0.22);
        Sweep.Play(s, 0, 0.22, Sweep.Glide(170, 70, 0.08), t => 0.7 * Env.Perc(t, 0.003, 0.05), 1.0, 0.3);
        NoiseBurst.Play(s, new Rng(31), 0, 0.08, FilterKind.LowPass, _ => 900, 0.7, t => 0.4 * Env.Perc(t, 0.002, 0.015));
        return s;
    }

    /// <summary>A springy boing: a rising tone with a wobble that settles.</summary>
    private static Signal Boing()
    {
        var s = Signal.OfSeconds(0.6);
        Sweep.Play(s, 0, 0.6,
            t => 190 + 140 * (1 - Math.Exp(-t / 0.04)) + 55 * Math.Exp(-t / 0.2) * Math.Sin(2 * Math.PI * 13 * t),
            t => 0.45 * Env.Perc(t, 0.005, 0.2), 1.0, 0.25, 0.08);
        return s;
    }

    private static void Crunch(Signal s, Rng rng, double start, double level)
    {
        for (int i = 0; i < 4; i++)
        {
            double hz = rng.Range(1400, 2600);
            NoiseBurst.Play(s, rng, start + 0.02 * i, 0.04, FilterKind.BandPass, _ => hz, 1.5,
                t => level * (1 - 0.2 * i) * Env.Perc(t, 0.003, 0.012), softenHz: 4500);
        }
        Sweep.Play(s, start + 0.015, 0.14, Sweep.Glide(210, 140, 0.08), t => level * 0.7 * Env.Perc(t, 0.008, 0.05), 1.0, 0.3);
    }

    /// <summary>One crisp bite.</summary>
    private static Signal Bite()
    {
        var s = Signal.OfSeconds(0.16);
        Crunch(s, new Rng(32), 0, 0.6);
        return s;
    }

    /// <summary>"Nom nom": two soft chomps.</summary>
    private static Signal Eat()
    {
        var s = Signal.OfSeconds(0.48);
        var rng = new Rng(33);
        Crunch(s, rng, 0, 0.5);
        Crunch(s, rng, 0.22, 0.45);
        return s;
    }

    /// <summary>A small, silly, round burp: a low voice-like tone with a flutter.</summary>
    private static Signal Burp()
    {
        var s = Signal.OfSeconds(0.42);
        Sweep.Play(s, 0, 0.42, Sweep.Glide(150, 105, 0.35),
            t => 0.4 * Env.Swell(t, 0.42, 0.03, 0.12) * (0.7 + 0.3 * Math.Sin(2 * Math.PI * 28 * t)),
            1.0, 0.7, 0.45, 0.25, 0.12);
        var smooth = Biquad.LowPass(900, 0.7);
        smooth.Process(s.Data);
        return s;
    }

    /// <summary>A seed falling into soft earth.</summary>
    private static Signal Plant()
    {
        var s = Signal.OfSeconds(0.45);
        Sweep.Play(s, 0, 0.14, Sweep.Glide(1300, 650, 0.13), t => 0.14 * Env.Swell(t, 0.14, 0.02, 0.04));
        NoiseBurst.Play(s, new Rng(34), 0.14, 0.1, FilterKind.LowPass, _ => 700, 0.7, t => 0.6 * Env.Perc(t, 0.003, 0.025));
        Mallets.Marimba.Strike(s, 0.15, Pitch.Hz("C5"), 0.35);
        return s;
    }

    /// <summary>A little marimba run climbing like a sprout.</summary>
    private static Signal Grow()
    {
        var s = Signal.OfSeconds(0.75);
        Flourish.Run(s, Mallets.Marimba, 0, 0.06, 0.25, 0.03, "C5", "D5", "E5", "G5", "A5", "C6");
        return s;
    }

    /// <summary>Ready to pick: a bell call with a shimmer.</summary>
    private static Signal Ripe()
    {
        var s = Signal.OfSeconds(0.85);
        Mallets.Bell.Strike(s, 0, Pitch.Hz("E6"), 0.35);
        Mallets.Bell.Strike(s, 0.12, Pitch.Hz("A6"), 0.35);
        Flourish.Sparkle(s, new Rng(35), 0.15, 0.55, 8, 0.05);
        return s;
    }

    /// <summary>A pop off the stalk and two notes up.</summary>
    private static Signal Harvest()
    {
        var s = Signal.OfSeconds(0.45);
        Sweep.Play(s, 0, 0.1, Sweep.Glide(350, 1100, 0.05), t => 0.4 * Env.Perc(t, 0.003, 0.025));
        Mallets.Marimba.Strike(s, 0.06, Pitch.Hz("G5"), 0.35, 0.12);
        Mallets.Marimba.Strike(s, 0.14, Pitch.Hz("C6"), 0.4);
        return s;
    }

    /// <summary>A soft cannon "thoomp" and a whistle away.</summary>
    private static Signal Shoot()
    {
        var s = Signal.OfSeconds(0.55);
        Sweep.Play(s, 0.006, 0.25, Sweep.Glide(200, 70, 0.12), t => 0.6 * Env.Perc(t, 0.006, 0.09), 1.0, 0.25);
        NoiseBurst.Play(s, new Rng(36), 0, 0.2, FilterKind.LowPass, t => 1500 * Math.Exp(-t / 0.05) + 200, 0.7,
            t => 0.4 * Env.Perc(t, 0.008, 0.05));
        Sweep.Play(s, 0.06, 0.45, Sweep.Glide(600, 1400, 0.4), t => 0.1 * Env.Swell(t, 0.45, 0.05, 0.2));
        return s;
    }

    /// <summary>The ice-cream maker at work: a soft wobbling hum with a light rattle.</summary>
    private static Signal Make()
    {
        var s = Signal.OfSeconds(0.9);
        Sweep.Play(s, 0, 0.9, t => 220 + 12 * Math.Sin(2 * Math.PI * 6 * t),
            t => 0.3 * Env.Swell(t, 0.9, 0.08, 0.15) * (0.75 + 0.25 * Math.Sin(2 * Math.PI * 11 * t)),
            1.0, 0.35, 0.12);
        var rng = new Rng(37);
        for (int i = 0; i < 6; i++)
            Mallets.WoodBlock.Strike(s, 0.05 + 0.15 * i, rng.Range(900, 1300), 0.12);
        return s;
    }
}
