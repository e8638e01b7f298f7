using Numbo.Tools.AudioGen.Dsp;
using Numbo.Tools.AudioGen.Instruments;
using Numbo.Tools.AudioGen.Music;

namespace Numbo.Tools.AudioGen.Effects;

/// <summary>Answers and rewards: right, not quite, coins, stars and fanfares.</summary>
public static class RewardEffects
{
    public static IEnumerable<EffectDef> All =>
    [
        new("correct", Correct),
        new("wrong", Wrong),
        new("count_correct", CountCorrect),
        new("count_wrong", CountWrong),
        new("coin", Coin),
        new("coins", Coins),
        new("star", Star),
        new("prize", Prize),
        new("done", Done),
        new("unlock", Unlock),
        new("win", Win),
        new("game_over", GameOver),
        new("cheer", Cheer),
        new("firework", Firework),
    ];

    /// <summary>A rising C major arpeggio on marimba, doubled softly by a bell an octave up.</summary>
    private static Signal Correct()
    {
        var s = Signal.OfSeconds(0.9);
        Flourish.Run(s, Mallets.Marimba, 0, 0.085, 0.45, 0.04, "C6", "E6", "G6");
        Flourish.Run(s, Mallets.Bell, 0, 0.085, 0.08, 0.02, "C7", "E7", "G7");
        return s;
    }

    /// <summary>A gentle "bonk-bonk", two round low knocks falling in pitch: never a buzzer.</summary>
    private static Signal Wrong()
    {
        var s = Signal.OfSeconds(0.55);
        Sweep.Play(s, 0, 0.3, Sweep.Glide(300, 235, 0.12),
            t => 0.5 * Env.Perc(t, 0.006, 0.09) * Env.Release(t, 0.24, 0.05), 1.0, 0.18, 0.04);
        Sweep.Play(s, 0.17, 0.36, Sweep.Glide(240, 175, 0.15),
            t => 0.5 * Env.Perc(t, 0.006, 0.11) * Env.Release(t, 0.3, 0.06), 1.0, 0.18, 0.04);
        return s;
    }

    /// <summary>One slot judged right: a single bright marimba note with a glint.</summary>
    private static Signal CountCorrect()
    {
        var s = Signal.OfSeconds(0.35);
        Mallets.Marimba.Strike(s, 0, Pitch.Hz("E6"), 0.5);
        Mallets.Glockenspiel.Strike(s, 0.01, Pitch.Hz("E7"), 0.08);
        return s;
    }

    /// <summary>One slot judged wrong: a soft low note that sags a little.</summary>
    private static Signal CountWrong()
    {
        var s = Signal.OfSeconds(0.3);
        Sweep.Play(s, 0, 0.3, Sweep.Glide(330, 290, 0.2), t => 0.45 * Env.Perc(t, 0.006, 0.08), 1.0, 0.12);
        return s;
    }

    /// <summary>The classic two-note coin, B then E, on glockenspiel with a sparkle.</summary>
    private static Signal Coin()
    {
        var s = Signal.OfSeconds(0.6);
        Mallets.Glockenspiel.Strike(s, 0, Pitch.Hz("B6"), 0.35, 0.06, 0.02);
        Mallets.Glockenspiel.Strike(s, 0.07, Pitch.Hz("E7"), 0.45);
        Mallets.Bell.Strike(s, 0.07, Pitch.Hz("E6"), 0.12);
        Flourish.Sparkle(s, new Rng(21), 0.1, 0.35, 6, 0.06);
        return s;
    }

    /// <summary>Several coins landing one after another.</summary>
    private static Signal Coins()
    {
        var s = Signal.OfSeconds(0.85);
        string[] notes = ["E7", "G7", "B6", "E7", "D7"];
        for (int i = 0; i < notes.Length; i++)
            Mallets.Glockenspiel.Strike(s, 0.07 * i, Pitch.Hz(notes[i]), 0.28 - 0.02 * i);
        Mallets.Bell.Strike(s, 0, Pitch.Hz("E6"), 0.1);
        Flourish.Sparkle(s, new Rng(22), 0.05, 0.55, 10, 0.05);
        return s;
    }

    /// <summary>A star settling into place: a high ting with a shimmering trail.</summary>
    private static Signal Star()
    {
        var s = Signal.OfSeconds(0.75);
        Mallets.Glockenspiel.Strike(s, 0, Pitch.Hz("G6"), 0.35);
        Mallets.Glockenspiel.Strike(s, 0.05, Pitch.Hz("D7"), 0.25);
        Mallets.Bell.Strike(s, 0, Pitch.Hz("G5"), 0.12);
        Flourish.Sparkle(s, new Rng(23), 0.08, 0.5, 8, 0.05, 3000, 6000);
        return s;
    }

    /// <summary>The prize: a quick glockenspiel run up the chord into a shimmer.</summary>
    private static Signal Prize()
    {
        var s = Signal.OfSeconds(1.2);
        Flourish.Run(s, Mallets.Glockenspiel, 0, 0.06, 0.25, 0.02, "C6", "E6", "G6", "C7");
        Flourish.Chord(s, Mallets.Bell, 0.24, 0.5, "C6", "E6", "G6");
        Flourish.Sparkle(s, new Rng(24), 0.25, 0.85, 14, 0.05);
        return s;
    }

    /// <summary>"Ready!": a small two-chord ta-da.</summary>
    private static Signal Done()
    {
        var s = Signal.OfSeconds(0.8);
        Flourish.Chord(s, Mallets.Marimba, 0, 0.7, "G5", "B5", "D6");
        Flourish.Chord(s, Mallets.Bell, 0.13, 0.8, "C6", "E6", "G6");
        return s;
    }

    /// <summary>A key turning, then a chime opening upward.</summary>
    private static Signal Unlock()
    {
        var s = Signal.OfSeconds(0.85);
        Mallets.WoodBlock.Strike(s, 0, 1700, 0.35);
        Mallets.WoodBlock.Strike(s, 0.06, 1100, 0.4);
        Flourish.Run(s, Mallets.Bell, 0.12, 0.08, 0.3, 0.03, "C6", "G6", "C7");
        return s;
    }

    /// <summary>A short bright fanfare for buying a ride.</summary>
    private static Signal Win()
    {
        var s = Signal.OfSeconds(1.25);
        Flourish.Run(s, Mallets.Marimba, 0, 0.09, 0.35, 0.03, "G5", "C6", "E6");
        Flourish.Chord(s, Mallets.Bell, 0.3, 0.9, "E6", "G6", "C7");
        Flourish.Chord(s, Mallets.Marimba, 0.3, 0.6, "C5", "G5");
        Flourish.Sparkle(s, new Rng(25), 0.32, 0.8, 10, 0.04);
        return s;
    }

    /// <summary>The happy fanfare at the end of a game: a run up into a full ringing chord.</summary>
    private static Signal GameOver()
    {
        var s = Signal.OfSeconds(1.5);
        Flourish.Run(s, Mallets.Marimba, 0, 0.11, 0.35, 0.03, "G4", "C5", "E5", "G5");
        const double hit = 0.46;
        Flourish.Chord(s, Mallets.Bell, hit, 0.9, "C6", "E6", "G6");
        Flourish.Chord(s, Mallets.Marimba, hit, 0.7, "C5", "E5", "G5", "C6");
        Mallets.Bass.Strike(s, hit, Pitch.Hz("C3"), 0.35, 0.7, 0.2);
        Pad.Chord(s, hit - 0.05, 1.0, [Pitch.Hz("C4"), Pitch.Hz("E4"), Pitch.Hz("G4")], 0.12, 0.15, 0.5);
        Flourish.Sparkle(s, new Rng(26), hit + 0.1, 0.9, 12, 0.04);
        return s;
    }

    /// <summary>Hooray: a glockenspiel scale running up into a trill, with soft claps.</summary>
    private static Signal Cheer()
    {
        var s = Signal.OfSeconds(1.2);
        Flourish.Run(s, Mallets.Glockenspiel, 0, 0.04, 0.18, 0.01, "C6", "D6", "E6", "F6", "G6", "A6", "B6", "C7");
        for (int i = 0; i < 6; i++)
            Mallets.Glockenspiel.Strike(s, 0.34 + 0.07 * i, Pitch.Hz(i % 2 == 0 ? "E7" : "G7"), 0.16 - 0.015 * i);
        var rng = new Rng(27);
        foreach (double at in new[] { 0.0, 0.17, 0.33, 0.5, 0.66 })
        {
            NoiseBurst.Play(s, rng, at, 0.08, FilterKind.BandPass, _ => 1800, 1.1,
                t => 0.25 * Env.Perc(t, 0.002, 0.015), softenHz: 4500);
        }
        Flourish.Sparkle(s, rng, 0.35, 0.75, 10, 0.04);
        return s;
    }

    /// <summary>A soft whistle up, a muffled puff, then crackling sparkles drifting down.</summary>
    private static Signal Firework()
    {
        var s = Signal.OfSeconds(1.4);
        Sweep.Play(s, 0, 0.4, Sweep.Glide(700, 1700, 0.38), t => 0.2 * Env.Swell(t, 0.4, 0.1, 0.05));
        var rng = new Rng(28);
        NoiseBurst.Play(s, rng, 0.4, 0.3, FilterKind.LowPass, t => 1800 * Math.Exp(-t / 0.08) + 250, 0.7,
            t => 0.35 * Env.Perc(t, 0.012, 0.08));
        Sweep.Play(s, 0.415, 0.2, Sweep.Glide(140, 60, 0.1), t => 0.25 * Env.Perc(t, 0.008, 0.05));
        Flourish.Sparkle(s, rng, 0.45, 0.85, 22, 0.14, 2200, 5500);
        return s;
    }
}
