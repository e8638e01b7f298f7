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

    [LibraryImport(Libc, EntryPoint = "mallopt")]
    private static partial int MallOpt(int param, int value);

    const int TrimThreshold = -1, MmapThreshold = -3;

    /// <summary>
    /// Has the C heap keep up to <paramref name="bytes"/> of freed memory for reuse instead of handing it back to the
    /// system at once. The software renderer copies every batch of vertices into a buffer it allocates afresh
    /// (the last one may still be drawing); with the default thresholds that memory went back to the system at the
    /// end of each frame and came back as new pages at the next, a page fault for every 4 KB copied.
    /// </summary>
    public static void KeepFreedMemory(int bytes)
    {
        try
        {
            MallOpt(MmapThreshold, bytes);
            MallOpt(TrimThreshold, 2 * bytes);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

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
}
