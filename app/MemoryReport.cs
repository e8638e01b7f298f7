using System.Diagnostics;
using System.Globalization;
using Numbo.Platform.Core;
using Numbo.Platform.Desktop;
using Numbo.Platform.Scenes;

namespace Numbo.App;

/// <summary>
/// Under --verbose, one line of memory figures each time a scene has loaded, so a long session shows where its
/// memory goes: the objects still alive after a full collection (a leak grows these), what the collector holds
/// from the system, the process's resident size (textures, sound and native libraries are the difference), what the
/// C heap has in use and keeps free, the drawings' textures (the software renderer keeps them in that heap), and
/// the threads and handles. The full collection costs a few milliseconds at a scene change, and only when asked.
/// </summary>
public static class MemoryReport
{
    public static void Attach(SceneManager scenes, ILog log, Func<(int Count, long Bytes)> textures)
    {
        var loads = 0;
        scenes.SceneLoaded += (scene, _) => log.Info(Line(scene.Name, ++loads, textures()));
    }

    static string Line(string scene, int loads, (int Count, long Bytes) textures)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var gc = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        using var process = Process.GetCurrentProcess();
        static string Mb(long bytes) => (bytes / 1048576.0).ToString("0.0", CultureInfo.InvariantCulture);
        return $"memory at {scene} (scene load {loads}): live objects {Mb(GC.GetTotalMemory(false))} MB, " +
            $"heap committed {Mb(gc.TotalCommittedBytes)} MB (fragmented {Mb(gc.FragmentedBytes)} MB), resident {Mb(process.WorkingSet64)} MB, " +
            $"private {Mb(process.PrivateMemorySize64)} MB, {CHeap(Mb)}" +
            $"{textures.Count} textures of {Mb(textures.Bytes)} MB, {process.Threads.Count} threads, {process.HandleCount} handles, " +
            $"collections {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)}";
    }

    static string CHeap(Func<long, string> mb) =>
        NativeHeap.Read() is { } heap ? $"C heap in use {mb(heap.InUse)} MB (mapped alone {mb(heap.Mapped)} MB), free {mb(heap.Free)} MB, " : "";
}
