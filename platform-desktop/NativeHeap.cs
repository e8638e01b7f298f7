using System.Runtime.InteropServices;

namespace Numbo.Platform.Desktop;

/// <summary>
/// The C heap that the renderer, the window and the sound libraries allocate from (glibc's on Linux): how it keeps
/// what they free, how much of it is in use, and giving its free pages back to the system. Elsewhere it does
/// nothing.
/// </summary>
public static partial class NativeHeap
{
    const string Libc = "libc.so.6";

    [LibraryImport(Libc, EntryPoint = "mallopt")]
    private static partial int MallOpt(int param, int value);

    [LibraryImport(Libc, EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    [LibraryImport(Libc, EntryPoint = "mallinfo2")]
    private static partial MallInfo2 GetMallInfo2();

    /// <summary>glibc's mallinfo2: every figure in bytes, summed over all its arenas.</summary>
    [StructLayout(LayoutKind.Sequential)]
    struct MallInfo2
    {
        public nuint Arena, OrdBlks, SmBlks, HBlks, HBlkHd, UsmBlks, FsmBlks, UordBlks, FordBlks, KeepCost;
    }

    /// <summary>What the C heap holds, in bytes: in use, free but kept, and of that in use what is mapped on its own.</summary>
    public readonly record struct Figures(long InUse, long Free, long Mapped);

    /// <summary>The C heap's figures now; none where the library is not glibc.</summary>
    public static Figures? Read()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            var m = GetMallInfo2();
            return new Figures((long)(m.UordBlks + m.HBlkHd), (long)m.FordBlks, (long)m.HBlkHd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return null; }
    }

    /// <summary>
    /// Hands the free pages of every arena back to the system. The heap keeps what it frees (see
    /// <see cref="KeepFreedMemory"/>), so after a scene's textures are freed their pages would stay in the
    /// process, and the next scene's, of other sizes, would not always fit in them.
    /// </summary>
    public static void GiveBackFree()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { MallocTrim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    const int TrimThreshold = -1, MmapThreshold = -3;

    /// <summary>
    /// Has the C heap keep up to <paramref name="bytes"/> of freed memory for reuse instead of handing it back to the
    /// system at once. The software renderer copies every batch of vertices into a buffer it allocates afresh
    /// (the last one may still be drawing); with the default thresholds that memory went back to the system at the
    /// end of each frame and came back as new pages at the next, a page fault for every 4 KB copied.
    /// </summary>
    public static void KeepFreedMemory(int bytes)
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            MallOpt(MmapThreshold, bytes);
            MallOpt(TrimThreshold, 2 * bytes);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }
}
