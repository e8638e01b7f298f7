using Numbo.Tools.AudioGen.Dsp;
using Numbo.Tools.AudioGen.Instruments;
using Numbo.Tools.AudioGen.Music;

namespace Numbo.Tools.AudioGen.Effects;

/// <summary>The counting game: a card sliding up into place, and one note per counted character, climbing the scale.</summary>
public static class ArithEffects
{
    /// <summary>The counting notes: C major from C5 up, so counting to ten climbs a little more than an octave.</summary>
    private static readonly string[] TallyNotes = ["C5", "D5", "E5", "F5", "G5", "A5", "B5", "C6", "D6", "E6"];

    public static IEnumerable<EffectDef> All =>
        new[] { new EffectDef("card_rise", CardRise) }
            .Concat(TallyNotes.Select((note, i) => new EffectDef($"tally_{i + 1}", () => Tally(note))));

    /// <summary>A soft paper swish upward that lands with a light wooden tick.</summary>
    private static Signal CardRise()
    {
        var s = Signal.OfSeconds(0.26);
        NoiseBurst.Play(s, new Rng(71), 0, 0.18, FilterKind.BandPass, t => 900 + 3200 * t, 1.4,
            t => 0.22 * Env.Hump(t, 0.18, 0.1), softenHz: 4200);
        Mallets.WoodBlock.Strike(s, 0.15, 1100, 0.3);
        return s;
    }

    /// <summary>One bright marimba note with a glockenspiel an octave above: "one", "two", "three" ...</summary>
    private static Signal Tally(string note)
    {
        var s = Signal.OfSeconds(0.4);
        double hz = Pitch.Hz(note);
        Mallets.Marimba.Strike(s, 0, hz, 0.5);
        Mallets.Glockenspiel.Strike(s, 0.005, hz * 2, 0.16);
        Sweep.Play(s, 0, 0.08, Sweep.Glide(hz * 0.8, hz * 1.3, 0.05), t => 0.15 * Env.Perc(t, 0.002, 0.03), 1.0, 0.1);
        return s;
    }
}
