using Raylib_cs;

namespace Platform.Desktop;

/// <summary>
/// The window's icon in the title bar, the task bar and the window switcher, from the game's icon drawn at several
/// sizes (numbo-16.png ... numbo-256.png), so each place picks a sharp one. macOS takes the app bundle's icon instead.
/// </summary>
public static class DesktopIcon
{
    static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256];

    public static unsafe void Apply(string? folder, ILog log)
    {
        if (folder is null || OperatingSystem.IsMacOS()) return;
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
        if (images.Count == 0)
        {
            log.Warn($"no window icon in {folder}");
            return;
        }
        var array = images.ToArray();
        fixed (Image* first = array) Raylib.SetWindowIcons(first, array.Length);
        foreach (var image in array) Raylib.UnloadImage(image);
    }
}
