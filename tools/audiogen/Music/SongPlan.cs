using Numbo.Tools.AudioGen.Instruments;

namespace Numbo.Tools.AudioGen.Music;

/// <summary>
/// Everything that makes one scene's loop its own. Chords hold one scale-degree root per bar
/// (0 = I, 1 = ii, 3 = IV, 4 = V, 5 = vi). Form names each two-bar phrase: "A" a tune, "A'" its
/// answer, "B" a contrasting tune, "B'" its answer, "C" the closing phrase that lands on the tonic.
/// </summary>
public sealed record SongPlan(
    string Name,
    ulong Seed,
    double Bpm,
    int BeatsPerBar,
    string Tonic,
    int[] Chords,
    string[] Form,
    Mallet Lead,
    Mallet Counter,
    Accompaniment Accompaniment,
    bool Shaker,
    bool Kick,
    double Swing = 0)
{
    public int Bars => Chords.Length;

    public double SecondsPerBeat => 60.0 / Bpm;
}
