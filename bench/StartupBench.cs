/*
 * Times a whole child process, run through dotnet with a data folder that Setup names and all
 * launches of a run share.
 */
using System.Diagnostics;
using BenchmarkDotNet.Attributes;

namespace Numbo.Bench;

/// <summary>Start-up to the first drawn frame: the game's process from launch to quitting after one frame.</summary>
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 5, invocationCount: 1)]
public class StartupBench
{
    string _dir = "";

    [GlobalSetup]
    public void Setup() => _dir = Path.Combine(Path.GetTempPath(), "numbo-bench-start-" + Guid.NewGuid().ToString("N"));

    [GlobalCleanup]
    public void Cleanup()
    {
        // Setup only names the folder, so it may not exist here, and deleting a missing one
        // throws.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    [Benchmark(Description = "launch to first frame and quit")]
    public int LaunchOneFrame()
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Numbo.dll"));
        foreach (var a in new[] { "--frames", "1", "--data-dir", _dir }) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        // Drains the redirected pipe before waiting, since a child blocked on a full pipe would
        // not exit.
        p.StandardError.ReadToEnd();
        p.WaitForExit();
        return p.ExitCode;
    }
}
