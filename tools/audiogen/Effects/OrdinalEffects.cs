using Numbo.Tools.AudioGen.Dsp;
using Numbo.Tools.AudioGen.Instruments;
using Numbo.Tools.AudioGen.Music;

namespace Numbo.Tools.AudioGen.Effects;

/// <summary>The ordinal game's own: the question coming up, and each name tag arriving.</summary>
public static class OrdinalEffects
{
    public static IEnumerable<EffectDef> All =>
    [
        new("ordinal_question", Question),
        // One for every name tag, a tenth of a second apart, so it sits under the question's chime.
        new("ordinal_name", Name, -18),
    ];

    /// <summary>"Who is it?": a soft swish up and a questioning marimba pair that ends a step higher.</summary>
    private static Signal Question()
    {
        var s = Signal.OfSeconds(0.7);
        NoiseBurst.Play(s, new Rng(61), 0, 0.22, FilterKind.BandPass, t => 500 + 2600 * t, 1.1,
            t => 0.16 * Env.Hump(t, 0.22, 0.1), softenHz: 3500);
        Mallets.Marimba.Strike(s, 0.08, Pitch.Hz("G5"), 0.38, 0.2);
        Mallets.Marimba.Strike(s, 0.24, Pitch.Hz("D6"), 0.42);
        Mallets.Glockenspiel.Strike(s, 0.24, Pitch.Hz("D7"), 0.1);
        return s;
    }

    /// <summary>A small round "bip", like a tag clipped on.</summary>
    private static Signal Name()
    {
        var s = Signal.OfSeconds(0.16);
        Sweep.Play(s, 0, 0.12, Sweep.Glide(600, 900, 0.04), t => 0.4 * Env.Perc(t, 0.003, 0.035), 1.0, 0.1);
        Mallets.Xylophone.Strike(s, 0.01, Pitch.Hz("A6"), 0.22, 0.06);
        return s;
    }
}
