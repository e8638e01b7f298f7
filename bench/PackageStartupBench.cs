using BenchmarkDotNet.Attributes;

namespace Numbo.Bench;

/// <summary>
/// As <see cref="MenuStartupBench"/>, for the installed game (compiled ahead for the processor): NUMBO_PACKAGE names
/// the game folder of an unpacked package (the one holding the Numbo program), e.g. after ./package.sh linux-x64.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 8, invocationCount: 1)]
public class PackageStartupBench : StartupBenchBase
{
    string _game = "";

    [GlobalSetup]
    public void Setup()
    {
        _game = Environment.GetEnvironmentVariable("NUMBO_PACKAGE")
            ?? throw new InvalidOperationException("set NUMBO_PACKAGE to the game folder of an unpacked package (see bench/README.md)");
        MakeFolders("numbo-bench-package");
        StartupLaunch.PackagedGame(_game, WarmData, WarmCache);
    }

    [IterationSetup(Target = nameof(PackageCold))]
    public void FreshFolders() => NewColdFolders();

    [Benchmark(Description = "installed game, warm")]
    public int PackageWarm() => StartupLaunch.PackagedGame(_game, WarmData, WarmCache);

    [Benchmark(Description = "installed game, cold: first start, no cache, no saves")]
    public int PackageCold() => StartupLaunch.PackagedGame(_game, ColdData, ColdCache);
}
