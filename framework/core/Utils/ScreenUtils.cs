/*
 * Forwards to ScreenExtensions for the screen's longer and shorter side.
 */
namespace Numbo.Framework.Core.Utils;

public static class ScreenUtils
{
    public static int MaxResolution() => ScreenExtensions.MaxLength;

    public static int MinResolution() => ScreenExtensions.MinLength;
}
