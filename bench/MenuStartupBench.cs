using System.Diagnostics;
using BenchmarkDotNet.Attributes;

namespace Numbo.Bench;

/// <summary>
/// Launch to the first drawn frame of the menu and quit, as whole processes: cold (no texture cache, no save
/// files: the very first start) and warm (both left by an earlier start), against an empty Raylib-cs window
/// launched the same way, which is the floor any windowed .NET game stands on.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 8, invocationCount: 1)]
public class MenuStartupBench
{
    /// <summary>The boot scene draws frame 1; the menu is built at its end and drawn on frame 2.</summary>
    const string FramesToMenu = "2";

    string _root = "";
    string _warmData = "";
    string _warmCache = "";
    string _coldData = "";
    string _coldCache = "";

    [GlobalSetup]
    public void Setup()
    {
        _root = Path.Combine(Path.GetTempPath(), "numbo-bench-menu-" + Guid.NewGuid().ToString("N"));
        _warmData = Path.Combine(_root, "warm-data");
        _warmCache = Path.Combine(_root, "warm-cache");
        // One start leaves the save files and the rasterised drawings behind.
        LaunchMenu(_warmData, _warmCache);
    }

    [IterationSetup(Target = nameof(MenuCold))]
    public void FreshFolders()
    {
        _coldData = Path.Combine(_root, "cold-data-" + Guid.NewGuid().ToString("N"));
        _coldCache = Path.Combine(_root, "cold-cache-" + Guid.NewGuid().ToString("N"));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (Directory.Exists(_root)) Directory.Delete(_root, true);
    }

    [Benchmark(Baseline = true, Description = "empty Raylib-cs window: open, draw one frame, close")]
    public int EmptyWindow() => Run(Path.Combine(AppContext.BaseDirectory, "Numbo.Bench.dll"), [EmptyWindowProgram.Flag], null);

    [Benchmark(Description = "menu, cold: first start, no cache, no saves")]
    public int MenuCold() => LaunchMenu(_coldData, _coldCache);

    [Benchmark(Description = "menu, warm: cache and saves from an earlier start")]
    public int MenuWarm() => LaunchMenu(_warmData, _warmCache);

    static int LaunchMenu(string data, string cache) =>
        Run(Path.Combine(AppContext.BaseDirectory, "Numbo.dll"), ["--scene", "Menu", "--frames", FramesToMenu, "--data-dir", data], cache);

    static int Run(string dll, string[] args, string? cacheHome)
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true };
        info.ArgumentList.Add(dll);
        foreach (var a in args) info.ArgumentList.Add(a);
        if (cacheHome is not null) info.Environment["XDG_CACHE_HOME"] = cacheHome;
        using var p = Process.Start(info)!;
        p.StandardError.ReadToEnd();
        p.WaitForExit();
        return p.ExitCode;
    }
}
