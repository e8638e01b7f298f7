using System.Globalization;
using Numbo.Platform.Rendering;

namespace Numbo.Framework.Core.Utils;

public static class ColorExt
{
    /// <summary>"RRGGBBAA", upper case.</summary>
    public static string ColorToHex(this Color c) => $"{c.R8:X2}{c.G8:X2}{c.B8:X2}{c.A8:X2}";

    /// <summary>
    /// "#RRGGBB", "RRGGBBAA" or with "0x"; alpha is 1 without AA. Text that is not a colour gives white,
    /// the tint that leaves a drawing as it is.
    /// </summary>
    public static Color HexToColor(string? hex) => TryHexToColor(hex, out var c) ? c : Color.White;

    public static bool TryHexToColor(string? hex, out Color color)
    {
        color = Color.White;
        if (string.IsNullOrEmpty(hex)) return false;
        var h = hex.Replace("0x", "").Replace("#", "");
        if (h.Length != 6 && h.Length != 8) return false;
        if (!Byte(h, 0, out var r) || !Byte(h, 2, out var g) || !Byte(h, 4, out var b)) return false;
        var a = (byte)255;
        if (h.Length == 8 && !Byte(h, 6, out a)) return false;
        color = new Color(r / 255f, g / 255f, b / 255f, a / 255f);
        return true;
    }

    static bool Byte(string h, int at, out byte value) =>
        byte.TryParse(h.AsSpan(at, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out value);
}
