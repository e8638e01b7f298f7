using Numbo.Platform.Rendering;

namespace Numbo.Game.UI.Art;

/// <summary>
/// Every colour the game paints with, named for what it is for. A screen asks for the ink or the sky here and
/// never writes a colour of its own; a new need joins this list with a name that says what it is for.
/// </summary>
public static class Palette
{
    /// <summary>Outlines and text on light ground; the outline of white text on coloured ground.</summary>
    public static readonly Color Ink = Color.FromBytes(0x2b, 0x23, 0x40);

    public static readonly Color Sky = Color.FromBytes(0x8f, 0xd3, 0xff);
    public static readonly Color SkyLight = Color.FromBytes(0xbf, 0xe9, 0xff);
    public static readonly Color Cream = Color.FromBytes(0xff, 0xf4, 0xd6);
    public static readonly Color Grass = Color.FromBytes(0x7e, 0xd9, 0x57);
    public static readonly Color GrassDark = Color.FromBytes(0x4f, 0xb8, 0x3a);
    public static readonly Color Earth = Color.FromBytes(0xc9, 0x8b, 0x52);

    public static readonly Color Sunflower = Color.FromBytes(0xff, 0xc8, 0x3d);
    public static readonly Color Tangerine = Color.FromBytes(0xff, 0x8a, 0x3d);
    public static readonly Color Cherry = Color.FromBytes(0xff, 0x5a, 0x5f);
    public static readonly Color Grape = Color.FromBytes(0x9b, 0x6b, 0xff);
    public static readonly Color Ocean = Color.FromBytes(0x3d, 0x9b, 0xff);
    public static readonly Color Mint = Color.FromBytes(0x3d, 0xdc, 0x97);

    /// <summary>The numerals on blocks and boxes.</summary>
    public static readonly Color NumeralYellow = Color.FromBytes(255, 235, 4);

    /// <summary>A pale mint for a chosen chip or card face.</summary>
    public static readonly Color MintPale = Color.FromBytes(0xd4, 0xf7, 0xe6);

    /// <summary>Warm light: sparkles, glints, the prize wheel's lamps.</summary>
    public static readonly Color Glow = Color.FromBytes(0xff, 0xf4, 0x9c);

    /// <summary>A right answer blinks in this; a wrong one in <see cref="Wrong"/>. Told apart by shape and sound too.</summary>
    public static readonly Color Correct = Mint;
    public static readonly Color Wrong = Cherry;

    /// <summary>The confetti of a finished game.</summary>
    public static readonly Color[] Confetti = [Sunflower, Cherry, Ocean, Mint, Grape];
}
