using BenchmarkDotNet.Running;
using Numbo.Framework.Core.Utils;

namespace Numbo.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        // The start-up benchmark launches this same program as its empty-window floor.
        if (args is [EmptyWindowProgram.Flag]) return EmptyWindowProgram.Run();
        // "--shot SCREEN WxH DATADIR PNG": one settled frame of a benchmarked screen, for comparing looks.
        if (args is ["--shot", var screen, var size, var dir, var png]) return Shot(screen, size, dir, png);
        // "--measure SCREEN [FRAMES] [hover]": a quick look at one screen's frame figures, without the statistics of a
        // full run; "hover" rests the mouse mid-window (on the menu, a place: its glow shows).
        if (args is ["--measure", var measured, ..])
            return Measure(measured, args.Length > 2 && int.TryParse(args[2], out var count) ? count : 300, args.Contains("hover"));
        // "--allocs SCREEN [FRAMES] [hover] [focus]": which steady frames allocate, and how much.
        if (args is ["--allocs", var allocating, ..])
            return FrameAllocations.Run(allocating, args.Length > 2 && int.TryParse(args[2], out var n) ? n : 600, args.Contains("hover"), args.Contains("focus"));
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }

    static int Measure(string screen, int frames, bool hover)
    {
        var bench = new WindowFrameBench { Screen = screen, Hover = hover };
        bench.Setup();
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++) bench.Frame();
        var seconds = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalSeconds;
        Console.WriteLine(FormattableString.Invariant($"// {screen}{(hover ? " (hovered)" : "")}: {frames / seconds:F1} fps over {frames} frames"));
        bench.Cleanup();
        return 0;
    }

    static int Shot(string screen, string size, string dir, string png)
    {
        if (!Numbo.App.CommandLine.TryParseSize(size, out var w, out var h)) return Numbo.App.CommandLine.Fail($"bad size {size}");
        using var host = FrameScenes.Open(screen, dir, w, h, fixedDt: 1f / 60f);
        for (var i = 0; i < 180; i++) host.StepFrame();
        host.RequestScreenshot(png);
        host.StepFrame();
        host.Runtime.Quit();
        return 0;
    }
}
