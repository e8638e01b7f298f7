using Numbo.Tools.AudioGen.Instruments;

namespace Numbo.Tools.AudioGen.Music;

/// <summary>The bus ride's loop: a bouncy, rolling tune in A-flat major, like a song sung on the way to the seaside.</summary>
public static class CarryTune
{
    public static readonly SongPlan Plan = new("carry", 1010, 104, 4, "Ab4", [0, 3, 0, 4, 5, 3, 4, 0], ["A", "A'", "B", "C"],
        Mallets.Xylophone, Mallets.Marimba, Accompaniment.Broken, Shaker: true, Kick: true, Swing: 0.55);
}
