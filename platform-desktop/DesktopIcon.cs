using Raylib_cs;
using Numbo.Platform.Core;

namespace Numbo.Platform.Desktop;

/// <summary>
/// The window's icon in the title bar, the task bar and the window switcher, from the game's icon drawn at several
/// sizes (numbo-16.png ... numbo-256.png), so each place picks a sharp one. macOS takes the app bundle's icon instead.
/// The pictures are read while the window opens (<see cref="Load"/>) and given to it once it is there (<see cref="Apply"/>).
/// </summary>
public static class DesktopIcon
{
    static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>The icon's pictures; none on macOS, or when the folder holds none (with one warning).</summary>
    public static Image[] Load(string? folder, ILog log)
    {
        if (folder is null || OperatingSystem.IsMacOS()) return [];
        var images = new List<Image>();
        foreach (var size in Sizes)
        {
            var file = Path.Combine(folder, $"numbo-{size}.png");
            if (!File.Exists(file)) continue;
            var image = Raylib.LoadImage(file);
            if (image.Width == 0) continue;
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            images.Add(image);
        }
        if (images.Count == 0) log.Warn($"no window icon in {folder}");
        return [.. images];
    }

    /// <summary>Gives the window the pictures and lets them go.</summary>
    public static unsafe void Apply(Image[] images)
    {
        if (images.Length == 0) return;
        fixed (Image* first = images) Raylib.SetWindowIcons(first, images.Length);
        foreach (var image in images) Raylib.UnloadImage(image);
    }
}
