/*
 * Reports the current screen's proportions, side lengths and device class by feeding its live size
 * into helpers that take plain numbers.
 */
using Numbo.Platform.Core;

namespace Numbo.Framework.Core.Utils;

/// <summary>The running screen's shape.</summary>
public static class ScreenExtensions
{
    /// <summary>
    /// Looked up on every access, so nothing here holds on to an earlier runtime's screen.
    /// </summary>
    static Screen Screen => Runtime.Current.Screen;

    public static float AspectRatio() => ScreenMath.AspectRatio(Screen.Width, Screen.Height);

    public static int MaxLength => Math.Max(Screen.Width, Screen.Height);

    public static int MinLength => Math.Min(Screen.Width, Screen.Height);

    public static DeviceType GetDeviceType() => DeviceTypeChecker.GetDeviceType(Screen.Width, Screen.Height, Screen.Dpi);

    /// <summary>How much wider the reference layout is than the screen.</summary>
    public static float AspectRatioScaler(float referenceWidth, float referenceHeight) =>
        Helpers.AspectRatioScaler(referenceWidth, referenceHeight, Screen.Width, Screen.Height);
}
