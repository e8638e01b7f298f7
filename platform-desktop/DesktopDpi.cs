using Raylib_cs;

namespace Numbo.Platform.Desktop;

/// <summary>
/// High-resolution screens. The window asks for its size in the system's scaled units (1280 x 720 stays the same
/// size on the desk at 200 %) and gets a framebuffer with all the real pixels; the game lays out in window units and
/// the renderer rasterises every drawing at the real pixel density, so nothing is magnified and blurry.
/// </summary>
public static class DesktopDpi
{
    public static ConfigFlags Flags => ConfigFlags.HighDpiWindow;

    /// <summary>Framebuffer pixels per window unit; 1 on an ordinary screen, and whenever the system cannot say.</summary>
    public static float Density()
    {
        var screen = Raylib.GetScreenWidth();
        var render = Raylib.GetRenderWidth();
        return screen > 0 && render > screen ? Math.Clamp(render / (float)screen, 1f, 4f) : 1f;
    }
}
