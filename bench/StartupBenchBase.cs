using BenchmarkDotNet.Attributes;

namespace Numbo.Bench;

/// <summary>What the start-up benchmarks share: their folders, and the empty window every start is measured against.</summary>
public abstract class StartupBenchBase
{
    protected string Root = "", WarmData = "", WarmCache = "", ColdData = "", ColdCache = "";

    /// <summary>A folder of this run's own, with the warm start's save and cache folders named in it.</summary>
    protected void MakeFolders(string name)
    {
        Root = StartupLaunch.NewFolder(Path.GetTempPath(), name);
        WarmData = Path.Combine(Root, "warm-data");
        WarmCache = Path.Combine(Root, "warm-cache");
    }

    /// <summary>New save and cache folders, so a cold start finds nothing of an earlier one.</summary>
    protected void NewColdFolders() => (ColdData, ColdCache) = (StartupLaunch.NewFolder(Root, "data"), StartupLaunch.NewFolder(Root, "cache"));

    [GlobalCleanup]
    public void Cleanup()
    {
        Console.WriteLine(StartupLaunch.FirstPictureSummary());
        if (Directory.Exists(Root)) Directory.Delete(Root, true);
    }

    [Benchmark(Baseline = true, Description = "empty Raylib-cs window: open, draw one frame, close")]
    public int EmptyWindow() => StartupLaunch.EmptyWindow();
}
