using System.Runtime.InteropServices;

namespace Numbo.Platform.Desktop;

/// <summary>
/// Asks the X server named by DISPLAY whether it answers. The window library, given a display it cannot open, goes
/// on without a window and the process dies on its first drawing; asked first, the game can say so in one line.
/// </summary>
static partial class X11Display
{
    const string LibX11 = "libX11.so.6";

    [LibraryImport(LibX11, EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint OpenDisplay(string? name);

    [LibraryImport(LibX11, EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(nint display);

    /// <summary>False only when the X library is there and the display does not answer; true when it cannot be asked.</summary>
    public static bool Opens(string name)
    {
        try
        {
            var display = OpenDisplay(name);
            if (display == 0) return false;
            CloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return true;
        }
    }
}
