using BenchmarkDotNet.Attributes;

namespace Numbo.Bench;

/// <summary>
/// Launch to the first drawn frame of the menu and quit, as whole processes: warm (the texture cache and the save
/// files left by an earlier start), cold (the very first start of the game: no texture cache, no save files) and
/// on a new machine (the graphics driver's own shader cache empty as well), against an empty Raylib-cs window
/// launched the same way, which is the floor any windowed .NET game stands on.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 8, invocationCount: 1)]
public class MenuStartupBench : StartupBenchBase
{
    [GlobalSetup]
    public void Setup()
    {
        MakeFolders("numbo-bench-menu");
        // One start leaves the save files and the rasterised drawings behind.
        StartupLaunch.BuiltGame(WarmData, WarmCache, keepDriverCache: true);
    }

    [IterationSetup(Targets = [nameof(MenuCold), nameof(MenuNewMachine)])]
    public void FreshFolders() => NewColdFolders();

    [Benchmark(Description = "menu, warm: cache and saves from an earlier start")]
    public int MenuWarm() => StartupLaunch.BuiltGame(WarmData, WarmCache, keepDriverCache: true);

    [Benchmark(Description = "menu, cold: first start of the game, no cache, no saves")]
    public int MenuCold() => StartupLaunch.BuiltGame(ColdData, ColdCache, keepDriverCache: true);

    [Benchmark(Description = "menu, new machine: the driver's shader cache empty too")]
    public int MenuNewMachine() => StartupLaunch.BuiltGame(ColdData, ColdCache, keepDriverCache: false);
}
