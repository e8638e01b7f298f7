/*
 * Answers questions about the screen's shape by passing its current size to the shared helpers,
 * keeping no copy of its own.
 */
using Platform;

namespace Vexo;

/// <summary>The running screen's shape.</summary>
public static class ScreenExtensions
{
    /// <summary>
    /// Looked up again on each use, so a replaced runtime is picked up.
    /// </summary>
    static Screen Screen => Runtime.Current.Screen;

    /// <summary>
    /// Orientation does not matter: 1920x1080 and 1080x1920 both give about 1.78.
    /// </summary>
    public static float AspectRatio() => ScreenMath.AspectRatio(Screen.Width, Screen.Height);

    public static int MaxLength => Math.Max(Screen.Width, Screen.Height);

    public static int MinLength => Math.Min(Screen.Width, Screen.Height);

    public static VDeviceType GetDeviceType() => VDeviceTypeChecker.GetDeviceType(Screen.Width, Screen.Height, Screen.Dpi);

    /// <summary>How much wider the reference layout is than the screen.</summary>
    public static float AspectRatioScaler(float referenceWidth, float referenceHeight) =>
        Utils.AspectRatioScaler(referenceWidth, referenceHeight, Screen.Width, Screen.Height);
}
