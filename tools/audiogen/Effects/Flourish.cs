using Numbo.Tools.AudioGen.Dsp;
using Numbo.Tools.AudioGen.Instruments;
using Numbo.Tools.AudioGen.Music;

namespace Numbo.Tools.AudioGen.Effects;

/// <summary>Pieces several effects share: runs of notes, chords and sparkles.</summary>
public static class Flourish
{
    /// <summary>Notes one after another, each a little louder than the last when rise &gt; 0.</summary>
    public static void Run(Signal s, Mallet mallet, double start, double spacing, double velocity,
        double rise, params string[] notes)
    {
        for (int i = 0; i < notes.Length; i++)
            mallet.Strike(s, start + spacing * i, Pitch.Hz(notes[i]), velocity + rise * i);
    }

    public static void Chord(Signal s, Mallet mallet, double start, double velocity, params string[] notes)
    {
        foreach (string note in notes)
            mallet.Strike(s, start, Pitch.Hz(note), velocity / notes.Length);
    }

    /// <summary>Tiny high glassy pings scattered over a span, fading as they go: coins, stars, fireworks.</summary>
    public static void Sparkle(Signal s, Rng rng, double start, double span, int count, double level,
        double lowHz = 2600, double highHz = 5200)
    {
        for (int i = 0; i < count; i++)
        {
            double at = start + span * (i + rng.NextDouble()) / count;
            double hz = rng.Range(lowHz, highHz);
            double fade = 1.0 - 0.7 * (at - start) / span;
            Sweep.Play(s, at, 0.12, _ => hz, t => level * fade * Env.Perc(t, 0.002, 0.025) * Env.Release(t, 0.09, 0.03));
        }
    }
}
