using Numbo.Tools.AudioGen.Dsp;
using Numbo.Tools.AudioGen.Instruments;

namespace Numbo.Tools.AudioGen.Music;

/// <summary>
/// The short bright tune under the logo, timed to it: a marimba run while the number blocks hop up, a
/// chord as they land (0.5 s), a glockenspiel sparkle while the stars follow, the bell chord as they land
/// (1.0 s), and that chord ringing away over the logo's pause, silent before the menu comes at 2.0 s.
/// </summary>
public static class IntroJingle
{
    public const double Seconds = 1.95;

    /// <summary>From the first note: when the blocks land and when the stars land.</summary>
    public const double BlocksLand = 0.5, StarsLand = 1.0;

    /// <summary>The fade that brings the ringing chord down to silence by the end of the file.</summary>
    public const double FadeOut = 0.55;

    public static Signal Render()
    {
        var s = Signal.OfSeconds(Seconds);
        string[] run = ["G4", "C5", "E5"];
        for (int i = 0; i < run.Length; i++)
            Mallets.Marimba.Strike(s, 0.02 + 0.15 * i, Pitch.Hz(run[i]), 0.42 + 0.05 * i, 0.25);

        Mallets.Marimba.Strike(s, BlocksLand, Pitch.Hz("G5"), 0.5, 0.3);
        Mallets.Marimba.Strike(s, BlocksLand, Pitch.Hz("C5"), 0.3, 0.3);
        Mallets.Bass.Strike(s, BlocksLand, Pitch.Hz("G2"), 0.45, 0.4, 0.15);

        string[] sparkle = ["E6", "G6", "A6", "B6"];
        for (int i = 0; i < sparkle.Length; i++)
            Mallets.Glockenspiel.Strike(s, BlocksLand + 0.1 + 0.1 * i, Pitch.Hz(sparkle[i]), 0.14 + 0.02 * i);

        Mallets.Bell.Strike(s, StarsLand, Pitch.Hz("C6"), 0.4);
        Mallets.Bell.Strike(s, StarsLand, Pitch.Hz("G5"), 0.25);
        Mallets.Glockenspiel.Strike(s, StarsLand, Pitch.Hz("C7"), 0.18);
        Mallets.Marimba.Strike(s, StarsLand, Pitch.Hz("E5"), 0.3);
        Mallets.Bass.Strike(s, StarsLand, Pitch.Hz("C3"), 0.5, 0.8, 0.15);
        Pad.Chord(s, StarsLand - 0.08, Seconds - StarsLand + 0.08, [Pitch.Hz("C4"), Pitch.Hz("E4"), Pitch.Hz("G4")], 0.16, 0.12, 0.6);
        return s;
    }
}
