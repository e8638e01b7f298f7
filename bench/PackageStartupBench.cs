/*
 * Times whole launches of an unpacked game package, warm and cold, against an empty window. Setup
 * reads the package folder from the environment and starts the game once to fill the warm folders,
 * which PackageWarm then reuses. PackageCold gets a new pair of folders before each iteration. All
 * of these folders lie under _root, so Cleanup removes them together.
 */
using BenchmarkDotNet.Attributes;

namespace Numbo.Bench;

/// <summary>
/// As <see cref="MenuStartupBench"/>, for the installed game (compiled ahead for the processor): NUMBO_PACKAGE names
/// the game folder of an unpacked package (the one holding the Numbo program), e.g. after ./package.sh linux-x64.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 8, invocationCount: 1)]
public class PackageStartupBench
{
    string _game = "", _root = "", _warmData = "", _warmCache = "", _coldData = "", _coldCache = "";

    [GlobalSetup]
    public void Setup()
    {
        // Checked before any folder is made, so a run without the variable stops here and leaves
        // nothing behind.
        _game = Environment.GetEnvironmentVariable("NUMBO_PACKAGE")
            ?? throw new InvalidOperationException("set NUMBO_PACKAGE to the game folder of an unpacked package (see bench/README.md)");
        _root = StartupLaunch.NewFolder(Path.GetTempPath(), "numbo-bench-package");
        _warmData = Path.Combine(_root, "warm-data");
        _warmCache = Path.Combine(_root, "warm-cache");
        StartupLaunch.PackagedGame(_game, _warmData, _warmCache);
    }

    /// <summary>
    /// Runs before each iteration of PackageCold alone. With an invocation count of 1 that means
    /// before each launch; a higher count would let later launches find the files of the first and
    /// no longer be cold.
    /// </summary>
    [IterationSetup(Target = nameof(PackageCold))]
    public void FreshFolders() => (_coldData, _coldCache) = (StartupLaunch.NewFolder(_root, "data"), StartupLaunch.NewFolder(_root, "cache"));

    [GlobalCleanup]
    public void Cleanup()
    {
        if (Directory.Exists(_root)) Directory.Delete(_root, true);
    }

    [Benchmark(Baseline = true, Description = "empty Raylib-cs window: open, draw one frame, close")]
    public int EmptyWindow() => StartupLaunch.EmptyWindow();

    [Benchmark(Description = "installed game, warm")]
    public int PackageWarm() => StartupLaunch.PackagedGame(_game, _warmData, _warmCache);

    [Benchmark(Description = "installed game, cold: first start, no cache, no saves")]
    public int PackageCold() => StartupLaunch.PackagedGame(_game, _coldData, _coldCache);
}
