namespace Numbo.Framework.Core.Utils;

/// <summary>Tells a tablet from a phone, so layouts can give a big screen more room.</summary>
public static class DeviceTypeChecker
{
    const float TabletMinInches = 6.5f;
    const float TabletMaxAspect = 2f;

    /// <summary>The screen's diagonal in inches; 0 when the screen does not say its dpi.</summary>
    public static float DeviceDiagonalSizeInInches(float width, float height, float dpi)
    {
        if (!(dpi > 0f)) return 0f;
        var w = width / dpi;
        var h = height / dpi;
        return MathF.Sqrt(w * w + h * h);
    }

    /// <summary>
    /// A tablet is more than 6.5 inches across and not as long as 2:1. A screen without a dpi (a desktop
    /// window) is judged by its shape alone.
    /// </summary>
    public static DeviceType GetDeviceType(float width, float height, float dpi)
    {
        var aspect = ScreenMath.AspectRatio(width, height);
        var bigEnough = !(dpi > 0f) || DeviceDiagonalSizeInInches(width, height, dpi) > TabletMinInches;
        return bigEnough && aspect < TabletMaxAspect ? DeviceType.Tablet : DeviceType.Phone;
    }
}
