namespace Numbo.Tools.AudioGen.Instruments;

/// <summary>The struck instruments the game's sounds and music are made of.</summary>
public static class Mallets
{
    /// <summary>Warm and woody; the overtone two octaves up dies almost at once.</summary>
    public static readonly Mallet Marimba = new(0.004, 0.5,
        new Partial(1.0, 1.0, 0.50),
        new Partial(3.99, 0.20, 0.07),
        new Partial(9.9, 0.04, 0.02));

    /// <summary>Brighter and shorter than the marimba, tuned to the twelfth.</summary>
    public static readonly Mallet Xylophone = new(0.003, 0.45,
        new Partial(1.0, 1.0, 0.26),
        new Partial(3.0, 0.28, 0.06),
        new Partial(6.1, 0.07, 0.025));

    /// <summary>A soft celesta-like bell with near-harmonic partials.</summary>
    public static readonly Mallet Bell = new(0.004, 0.4,
        new Partial(1.0, 1.0, 0.9),
        new Partial(2.0, 0.30, 0.45),
        new Partial(3.0, 0.10, 0.25),
        new Partial(4.16, 0.06, 0.15),
        new Partial(5.43, 0.03, 0.08));

    /// <summary>High and glassy, for sparkles and stars.</summary>
    public static readonly Mallet Glockenspiel = new(0.003, 0.3,
        new Partial(1.0, 1.0, 0.7),
        new Partial(2.76, 0.22, 0.2),
        new Partial(5.40, 0.08, 0.08),
        new Partial(8.93, 0.03, 0.04));

    /// <summary>A plucked, round bass: fundamental with a little second and third harmonic.</summary>
    public static readonly Mallet Bass = new(0.008, 0.0,
        new Partial(1.0, 1.0, 0.45),
        new Partial(2.0, 0.28, 0.22),
        new Partial(3.0, 0.08, 0.12));

    /// <summary>A hollow wooden knock, for ticks and taps.</summary>
    public static readonly Mallet WoodBlock = new(0.002, 0.0,
        new Partial(1.0, 1.0, 0.035),
        new Partial(2.31, 0.25, 0.018),
        new Partial(3.95, 0.08, 0.01));
}
