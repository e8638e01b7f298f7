using System.Runtime.InteropServices;

namespace Numbo.Platform.Desktop;

/// <summary>The few C library calls the desktop needs on Linux; each one fails softly where the library is not glibc's.</summary>
static partial class Posix
{
    const string Libc = "libc.so.6";
    const int WriteOnly = 1;
    const int StandardError = 2;

    [LibraryImport(Libc, EntryPoint = "getuid")]
    private static partial uint GetUid();

    [LibraryImport(Libc, EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport(Libc, EntryPoint = "dup2")]
    private static partial int Dup2(int fd, int to);

    [LibraryImport(Libc, EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport(Libc, EntryPoint = "close")]
    private static partial int Close(int fd);

    [LibraryImport(Libc, EntryPoint = "read")]
    private static unsafe partial nint Read(int fd, byte* buffer, nuint count);

    const int ReadOnly = 0;

    public static uint UserId()
    {
        try { return GetUid(); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return 0; }
    }

    /// <summary>
    /// Runs <paramref name="work"/> with the process's standard error pointed at /dev/null, then puts it back.
    /// Native libraries write their own complaints straight to it, past any logger of ours.
    /// </summary>
    public static T WithoutStandardError<T>(Func<T> work)
    {
        int saved = -1, sink = -1;
        try
        {
            Console.Error.Flush();
            saved = Dup(StandardError);
            sink = Open("/dev/null", WriteOnly);
            if (saved >= 0 && sink >= 0) Dup2(sink, StandardError);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
        try
        {
            return work();
        }
        finally
        {
            if (saved >= 0)
            {
                Dup2(saved, StandardError);
                Close(saved);
            }
            if (sink >= 0) Close(sink);
        }
    }

    /// <summary>
    /// A small file of the kernel's (under /proc) read whole, up to <paramref name="limit"/> bytes, straight through the C
    /// library: the .NET file classes take a few milliseconds to set up, which a start's first steps wait for. None
    /// when it cannot be read this way.
    /// </summary>
    public static unsafe byte[]? ReadSmallFile(string path, int limit)
    {
        int fd;
        try { fd = Open(path, ReadOnly); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return null; }
        if (fd < 0) return null;
        try
        {
            // Small to begin with (a large array would be the start's first large object), grown as the file needs.
            var buffer = new byte[Math.Min(limit, 16 * 1024)];
            var length = 0;
            while (true)
            {
                if (length == buffer.Length)
                {
                    if (length == limit) break;
                    Array.Resize(ref buffer, Math.Min(limit, 2 * length));
                }
                nint n;
                fixed (byte* start = buffer) n = Read(fd, start + length, (nuint)(buffer.Length - length));
                if (n < 0) return null;
                if (n == 0) break;
                length += (int)n;
            }
            return buffer[..length];
        }
        finally { Close(fd); }
    }
}
