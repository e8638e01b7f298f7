namespace Numbo.Tools.AudioGen.Music;

/// <summary>How the second mallet part fills in the chords under the tune.</summary>
public enum Accompaniment
{
    /// <summary>Eighth notes walking up and down the chord.</summary>
    Broken,

    /// <summary>The chord on beats two and three, for tunes in three.</summary>
    Waltz,

    /// <summary>A high chord tone on the strong beats only, for the calmest scenes.</summary>
    Sparse,
}
