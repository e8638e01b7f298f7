using Zaru.Numbo.AudioGen.Dsp;
using Zaru.Numbo.AudioGen.Instruments;

namespace Zaru.Numbo.AudioGen.Music;

/// <summary>The short bright tune under the logo: a run up to a ringing C major chord, then a sparkle.</summary>
public static class IntroJingle
{
    public const double Seconds = 3.6;

    public static Signal Render()
    {
        var s = Signal.OfSeconds(Seconds);
        string[] run = ["G4", "C5", "E5", "G5"];
        for (int i = 0; i < run.Length; i++)
            Mallets.Marimba.Strike(s, 0.02 + 0.14 * i, Pitch.Hz(run[i]), 0.45 + 0.05 * i, 0.3);

        const double hit = 0.6;
        Mallets.Bell.Strike(s, hit, Pitch.Hz("C6"), 0.35);
        Mallets.Marimba.Strike(s, hit, Pitch.Hz("C5"), 0.4);
        Mallets.Marimba.Strike(s, hit, Pitch.Hz("E5"), 0.3);
        Mallets.Bass.Strike(s, hit, Pitch.Hz("C3"), 0.5, 1.2, 0.2);
        Pad.Chord(s, hit - 0.1, 2.9, [Pitch.Hz("C4"), Pitch.Hz("E4"), Pitch.Hz("G4")], 0.18, 0.3, 1.0);

        string[] sparkle = ["E6", "G6", "C7"];
        for (int i = 0; i < sparkle.Length; i++)
            Mallets.Glockenspiel.Strike(s, 1.15 + 0.12 * i, Pitch.Hz(sparkle[i]), 0.18);

        const double close = 1.75;
        Mallets.Marimba.Strike(s, close, Pitch.Hz("A5"), 0.35, 0.2);
        Mallets.Marimba.Strike(s, close + 0.14, Pitch.Hz("B5"), 0.38, 0.2);
        Mallets.Bell.Strike(s, close + 0.28, Pitch.Hz("C6"), 0.4);
        Mallets.Bell.Strike(s, close + 0.28, Pitch.Hz("G5"), 0.25);
        Mallets.Marimba.Strike(s, close + 0.28, Pitch.Hz("E5"), 0.3);
        Mallets.Bass.Strike(s, close + 0.28, Pitch.Hz("C3"), 0.5, 0.8, 0.3);
        return s;
    }
}
