using Numbo.Tools.AudioGen.Instruments;

namespace Numbo.Tools.AudioGen.Music;

/// <summary>One calm loop per kind of scene, each in its own major key and tempo.</summary>
public static class Songs
{
    /// <summary>
    /// Four phrases of two bars, to go with eight chords.
    /// </summary>
    private static readonly string[] EightBars = ["A", "A'", "B", "C"];
    private static readonly string[] TwelveBars = ["A", "A'", "B", "B'", "A", "C"];

    /// <summary>
    /// Static fields initialise in textual order, so both form arrays must stay above this list or
    /// the plans would capture null. Length follows from chords, beats and tempo: "menu" lasts 8 *
    /// 4 * 60 / 92, about 20.9 s. Swing 0.6 delays off-beat eighths by 0.6 / 6 = 0.1 beat.
    /// </summary>
    public static readonly IReadOnlyList<SongPlan> All =
    [
        new("menu", 101, 92, 4, "C5", [0, 5, 3, 4, 0, 3, 4, 0], EightBars,
            Mallets.Marimba, Mallets.Marimba, Accompaniment.Broken, Shaker: true, Kick: false),
        new("blocks", 202, 100, 4, "F5", [0, 3, 0, 4, 0, 3, 4, 0], EightBars,
            Mallets.Xylophone, Mallets.Marimba, Accompaniment.Broken, Shaker: true, Kick: true),
        new("ordering", 303, 104, 4, "G4", [0, 3, 4, 0, 5, 3, 4, 0], EightBars,
            Mallets.Marimba, Mallets.Marimba, Accompaniment.Broken, Shaker: true, Kick: true, Swing: 0.6),
        new("compare", 404, 88, 4, "D5", [0, 4, 5, 3, 0, 1, 4, 0], EightBars,
            Mallets.Bell, Mallets.Marimba, Accompaniment.Broken, Shaker: false, Kick: false),
        new("ordinal", 505, 100, 3, "Bb4", [0, 3, 4, 0, 5, 1, 4, 0, 3, 4, 4, 0], TwelveBars,
            Mallets.Marimba, Mallets.Marimba, Accompaniment.Waltz, Shaker: false, Kick: true),
        new("playground", 606, 108, 4, "A4", [0, 5, 3, 4, 0, 5, 1, 4, 3, 4, 4, 0], TwelveBars,
            Mallets.Xylophone, Mallets.Marimba, Accompaniment.Broken, Shaker: true, Kick: true),
        new("select", 707, 80, 4, "Eb5", [0, 3, 5, 4, 0, 3, 4, 0], EightBars,
            Mallets.Bell, Mallets.Glockenspiel, Accompaniment.Sparse, Shaker: false, Kick: false),
        new("builder", 808, 96, 4, "E5", [0, 4, 5, 3, 0, 4, 3, 0], EightBars,
            Mallets.Marimba, Mallets.Glockenspiel, Accompaniment.Sparse, Shaker: true, Kick: false),
        new("arithmetic", 909, 96, 4, "G5", [0, 5, 3, 4, 0, 3, 4, 0], EightBars,
            Mallets.Xylophone, Mallets.Glockenspiel, Accompaniment.Broken, Shaker: true, Kick: false),
        CarryTune.Plan,
    ];
}
