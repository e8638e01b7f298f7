/*
 * Asks the operating system once, when an instance is constructed, and keeps that answer for the
 * instance's lifetime, so a later change of the system setting is not seen. Read chooses by
 * platform: Windows and macOS go through native calls, anything else through PosixLocale, which is
 * handed the environment lookup. A native library or function that cannot be found yields an empty
 * list, not an exception from the constructor.
 */
using System.Runtime.InteropServices;
using Numbo.Platform.Services;

namespace Numbo.Platform.Desktop;

/// <summary>
/// The languages the user chose for the computer: the Windows display language, the macOS language list, or the
/// locale variables on Linux. Anything that cannot be read gives no language, and the game speaks English.
/// </summary>
public sealed partial class DesktopUserLanguages : IUserLanguages
{
    public IReadOnlyList<string> Preferred { get; } = Read();

    static IReadOnlyList<string> Read()
    {
        try
        {
            if (OperatingSystem.IsWindows()) return Windows();
            if (OperatingSystem.IsMacOS()) return MacOs();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or MarshalDirectiveException)
        {
            return [];
        }
        return PosixLocale.Languages(Environment.GetEnvironmentVariable);
    }

    // ---- Windows: the display language ----------------------------------------------------------

    [LibraryImport("kernel32.dll")]
    private static partial ushort GetUserDefaultUILanguage();

    [LibraryImport("kernel32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial int LCIDToLocaleName(uint locale, [Out] char[] name, int size, uint flags);

    static IReadOnlyList<string> Windows()
    {
        var name = new char[85];
        // The returned length counts the closing null and is 0 on failure: "en-US" gives 6, so
        // five characters are kept, while 0 or 1 means no name.
        var n = LCIDToLocaleName(GetUserDefaultUILanguage(), name, name.Length, 0);
        return n > 1 ? [new string(name, 0, n - 1)] : [];
    }

    // ---- macOS: System Settings' list of preferred languages -------------------------------------

    const string CoreFoundation = "/System/Library/Frameworks/CoreFoundation.framework/CoreFoundation";
    const uint Utf8 = 0x08000100;

    [LibraryImport(CoreFoundation)]
    private static partial IntPtr CFLocaleCopyPreferredLanguages();

    [LibraryImport(CoreFoundation)]
    private static partial long CFArrayGetCount(IntPtr array);

    [LibraryImport(CoreFoundation)]
    private static partial IntPtr CFArrayGetValueAtIndex(IntPtr array, long index);

    /// <summary>
    /// Core Foundation's Boolean is one byte, so the marshaller must read just that byte.
    /// </summary>
    [LibraryImport(CoreFoundation)]
    [return: MarshalAs(UnmanagedType.U1)]
    private static partial bool CFStringGetCString(IntPtr text, [Out] byte[] buffer, long size, uint encoding);

    [LibraryImport(CoreFoundation)]
    private static partial void CFRelease(IntPtr obj);

    static IReadOnlyList<string> MacOs()
    {
        // A Copy function hands over ownership, hence the release in the finally block; the
        // strings inside still belong to the array and are not released.
        var array = CFLocaleCopyPreferredLanguages();
        if (array == IntPtr.Zero) return [];
        try
        {
            var tags = new List<string>();
            var buffer = new byte[64];
            for (long i = 0, n = CFArrayGetCount(array); i < n; i++)
            {
                // False when the tag and its closing null do not fit the 64 bytes; that tag is
                // skipped and the rest are still read.
                if (!CFStringGetCString(CFArrayGetValueAtIndex(array, i), buffer, buffer.Length, Utf8)) continue;
                // The buffer is reused, so text ends at the first zero: "en" after "zh-Hans"
                // leaves old bytes behind it.
                tags.Add(System.Text.Encoding.UTF8.GetString(buffer, 0, Array.IndexOf(buffer, (byte)0) is var end and >= 0 ? end : buffer.Length));
            }
            return tags;
        }
        finally { CFRelease(array); }
    }
}
