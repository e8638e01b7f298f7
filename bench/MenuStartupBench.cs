using BenchmarkDotNet.Attributes;

namespace Numbo.Bench;

/// <summary>
/// Launch to the first drawn frame of the menu and quit, as whole processes: warm (the texture cache and the save
/// files left by an earlier start), cold (the very first start of the game: no texture cache, no save files) and
/// on a new machine (the graphics driver's own shader cache empty as well), against an empty Raylib-cs window
/// launched the same way, which is the floor any windowed .NET game stands on.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 8, invocationCount: 1)]
public class MenuStartupBench
{
    string _root = "", _warmData = "", _warmCache = "", _coldData = "", _coldCache = "";

    [GlobalSetup]
    public void Setup()
    {
        _root = StartupLaunch.NewFolder(Path.GetTempPath(), "numbo-bench-menu");
        _warmData = Path.Combine(_root, "warm-data");
        _warmCache = Path.Combine(_root, "warm-cache");
        // One start leaves the save files and the rasterised drawings behind.
        StartupLaunch.BuiltGame(_warmData, _warmCache, keepDriverCache: true);
    }

    [IterationSetup(Targets = [nameof(MenuCold), nameof(MenuNewMachine)])]
    public void FreshFolders() => (_coldData, _coldCache) = (StartupLaunch.NewFolder(_root, "data"), StartupLaunch.NewFolder(_root, "cache"));

    [GlobalCleanup]
    public void Cleanup()
    {
        if (Directory.Exists(_root)) Directory.Delete(_root, true);
    }

    [Benchmark(Baseline = true, Description = "empty Raylib-cs window: open, draw one frame, close")]
    public int EmptyWindow() => StartupLaunch.EmptyWindow();

    [Benchmark(Description = "menu, warm: cache and saves from an earlier start")]
    public int MenuWarm() => StartupLaunch.BuiltGame(_warmData, _warmCache, keepDriverCache: true);

    [Benchmark(Description = "menu, cold: first start of the game, no cache, no saves")]
    public int MenuCold() => StartupLaunch.BuiltGame(_coldData, _coldCache, keepDriverCache: true);

    [Benchmark(Description = "menu, new machine: the driver's shader cache empty too")]
    public int MenuNewMachine() => StartupLaunch.BuiltGame(_coldData, _coldCache, keepDriverCache: false);
}
