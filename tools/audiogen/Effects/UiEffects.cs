using Numbo.Tools.AudioGen.Dsp;
using Numbo.Tools.AudioGen.Instruments;
using Numbo.Tools.AudioGen.Music;

namespace Numbo.Tools.AudioGen.Effects;

/// <summary>Small answers to a touch: taps, pops, ticks and blips.</summary>
public static class UiEffects
{
    public static IEnumerable<EffectDef> All =>
    [
        new("tap", Tap),
        new("pop", Pop),
        new("appear", Appear),
        new("swap", Swap),
        new("whoosh", Whoosh),
        new("locked", Locked),
        new("slot", Slot),
        new("sit", Sit),
        // Played for every letter or every wheel segment, so they sit well under the other effects.
        new("typewriter", Typewriter, -20),
        new("spin_tick", SpinTick, -18),
    ];

    /// <summary>A soft wooden "tock" with a hint of marimba.</summary>
    private static Signal Tap()
    {
        var s = Signal.OfSeconds(0.11);
        Sweep.Play(s, 0, 0.11, Sweep.Glide(1250, 820, 0.03), t => 0.5 * Env.Perc(t, 0.002, 0.018), 1.0, 0.12);
        Mallets.Marimba.Strike(s, 0, Pitch.Hz("E6"), 0.25, 0.05, 0.04);
        return s;
    }

    /// <summary>A bubble pop: a sine swept quickly upward.</summary>
    private static Signal Pop()
    {
        var s = Signal.OfSeconds(0.13);
        Sweep.Play(s, 0, 0.13, Sweep.Glide(320, 1150, 0.05), t => 0.6 * Env.Perc(t, 0.003, 0.03), 1.0, 0.1);
        return s;
    }

    /// <summary>A rising pop that opens into a small chime.</summary>
    private static Signal Appear()
    {
        var s = Signal.OfSeconds(0.5);
        Sweep.Play(s, 0, 0.2, Sweep.Glide(450, 1400, 0.12), t => 0.35 * Env.Perc(t, 0.01, 0.06) * Env.Release(t, 0.15, 0.05), 1.0, 0.1);
        Mallets.Glockenspiel.Strike(s, 0.07, Pitch.Hz("G6"), 0.3);
        Mallets.Glockenspiel.Strike(s, 0.12, Pitch.Hz("C7"), 0.22);
        return s;
    }

    /// <summary>Two quick marimba notes on a soft swish.</summary>
    private static Signal Swap()
    {
        var s = Signal.OfSeconds(0.32);
        NoiseBurst.Play(s, new Rng(11), 0, 0.2, FilterKind.BandPass, t => 700 + 4000 * t, 1.2,
            t => 0.25 * Env.Hump(t, 0.2, 0.08), softenHz: 4000);
        Mallets.Marimba.Strike(s, 0.01, Pitch.Hz("G5"), 0.35, 0.12);
        Mallets.Marimba.Strike(s, 0.09, Pitch.Hz("C6"), 0.4);
        return s;
    }

    /// <summary>Air moving past: band-passed noise that rises and falls.</summary>
    private static Signal Whoosh()
    {
        var s = Signal.OfSeconds(0.4);
        NoiseBurst.Play(s, new Rng(12), 0, 0.4, FilterKind.BandPass,
            t => 350 + 1500 * Math.Sin(Math.PI * Math.Min(1, t / 0.4)), 1.2,
            t => 0.6 * Env.Hump(t, 0.4, 0.16), softenHz: 3500);
        return s;
    }

    /// <summary>"Not yet": two soft, low, muted knocks.</summary>
    private static Signal Locked()
    {
        var s = Signal.OfSeconds(0.32);
        Sweep.Play(s, 0, 0.14, Sweep.Glide(300, 250, 0.05), t => 0.5 * Env.Perc(t, 0.003, 0.035), 1.0, 0.2);
        Sweep.Play(s, 0.12, 0.16, Sweep.Glide(260, 210, 0.05), t => 0.45 * Env.Perc(t, 0.003, 0.04), 1.0, 0.2);
        return s;
    }

    /// <summary>Something clicking into its place: a bright tick and a low wooden tok.</summary>
    private static Signal Slot()
    {
        var s = Signal.OfSeconds(0.2);
        Mallets.WoodBlock.Strike(s, 0, 1500, 0.3);
        Mallets.WoodBlock.Strike(s, 0.035, 520, 0.5);
        Sweep.Play(s, 0.035, 0.12, Sweep.Glide(180, 120, 0.05), t => 0.3 * Env.Perc(t, 0.003, 0.03));
        return s;
    }

    /// <summary>A small soft plop as a character sits down.</summary>
    private static Signal Sit()
    {
        var s = Signal.OfSeconds(0.14);
        Sweep.Play(s, 0, 0.14, Sweep.Glide(560, 240, 0.06), t => 0.55 * Env.Perc(t, 0.003, 0.035), 1.0, 0.15);
        return s;
    }

    /// <summary>A tiny rounded blip for each letter that appears.</summary>
    private static Signal Typewriter()
    {
        var s = Signal.OfSeconds(0.05);
        Sweep.Play(s, 0, 0.05, _ => 1320, t => 0.4 * Env.Perc(t, 0.002, 0.012), 1.0, 0.1);
        return s;
    }

    /// <summary>One click of the prize wheel's pointer.</summary>
    private static Signal SpinTick()
    {
        var s = Signal.OfSeconds(0.05);
        Mallets.WoodBlock.Strike(s, 0, 1900, 0.5);
        return s;
    }
}
