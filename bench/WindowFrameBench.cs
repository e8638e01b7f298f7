using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using Raylib_cs;
using Numbo.Platform.Core;
using Numbo.Platform.Desktop;

namespace Numbo.Bench;

/// <summary>
/// A steady frame of the real game in its 1280 x 720 window, as a child's computer draws it: menu, a blocks round
/// in play and the builder, against an empty resizable, vsynced Raylib-cs window without multisampling. Each
/// operation is one whole frame (input, step, draw, present, the wait for the next vsync). Besides the median and
/// 95th-percentile frame time, the extra columns give the CPU time of a frame over every thread (the software
/// renderer's threads included), its ratio to the empty window's, and the bytes allocated per frame, all measured
/// around each frame over every frame the run drew. Run it on a virtual screen: see bench/README.md.
/// </summary>
[Config(typeof(Columns))]
[MemoryDiagnoser]
[GcForce(false)]
[SimpleJob(launchCount: 1, warmupCount: 60, iterationCount: 400, invocationCount: 1)]
public class WindowFrameBench
{
    const int Width = 1280, Height = 720;

    [Params(FrameScenes.Empty, FrameScenes.Menu, FrameScenes.Blocks, FrameScenes.Builder)]
    public string Screen { get; set; } = FrameScenes.Menu;

    /// <summary>The mouse resting on the middle of the window (on the menu, a place: its glow showing), from the first settled frame.</summary>
    public bool Hover { get; set; }

    DesktopHost? _host;
    string _dir = "";
    readonly FrameMeter _meter = new(4096);

    [GlobalSetup]
    public void Setup()
    {
        _dir = Path.Combine(Path.GetTempPath(), "numbo-bench-frame-" + Guid.NewGuid().ToString("N")[..8]);
        if (Screen == FrameScenes.Empty)
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetConfigFlags(EmptyWindowProgram.Flags);
            Raylib.InitWindow(Width, Height, "empty");
            Raylib.SetTargetFPS(60);
        }
        else
        {
            _host = FrameScenes.Open(Screen, _dir, Width, Height);
            if (Hover)
            {
                _host.ScriptedInput = static _ => [];
                _host.ScriptedHover = new System.Numerics.Vector2(Width / 2f, Height / 2f);
            }
            // Past the scene's entrance: what the child watches while deciding what to tap.
            for (var i = 0; i < 120; i++) _host.StepFrame();
        }
    }

    [Benchmark(Description = "one frame in the window")]
    public void Frame()
    {
        _meter.Begin();
        if (_host is null)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            Raylib.EndDrawing();
        }
        else _host.StepFrame();
        _meter.End();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        var figures = _meter.Figures();
        Console.WriteLine($"// {Screen}: {figures}; frames drawn (full, partial, unchanged, share of the window redrawn, background picture taken whole, share of it drawn again a frame): {_host?.Renderer.Counts}");
        if (figures.Late > 0) Console.WriteLine($"// late frames: {_meter.LateFrames()}");
        Directory.CreateDirectory(FiguresFolder);
        File.WriteAllText(Path.Combine(FiguresFolder, Screen + ".txt"), figures.ToLine());
        if (_host is null) Raylib.CloseWindow();
        else
        {
            _host.Runtime.Quit();
            _host.Dispose();
        }
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    /// <summary>The measuring child process leaves its figures here for the summary's columns.</summary>
    static string FiguresFolder => Path.Combine(Path.GetTempPath(), "numbo-bench-frame-figures");

    static FrameFigures? Read(string screen)
    {
        var file = Path.Combine(FiguresFolder, screen + ".txt");
        return File.Exists(file) ? FrameFigures.Parse(File.ReadAllText(file)) : null;
    }

    sealed class Columns : ManualConfig
    {
        public Columns()
        {
            AddColumn(StatisticColumn.Median, StatisticColumn.P95);
            AddColumn(new FigureColumn("CPU/frame", "CPU time of a frame, every thread", f => $"{f.CpuMs:F1} ms"));
            AddColumn(new FigureColumn("CPU × empty", "that CPU time over the empty window's in the same run",
                f => Read(FrameScenes.Empty) is { CpuMs: > 0 } e ? $"{f.CpuMs / e.CpuMs:F2}" : "?"));
            AddColumn(new FigureColumn("B/frame", "bytes allocated per frame, measured around every frame", f => $"{f.AllocatedBytes:F0}"));
            AddColumn(new FigureColumn("frames", "frames measured", f => f.Frames.ToString()));
        }
    }

    sealed class FigureColumn(string name, string legend, Func<FrameFigures, string> value) : IColumn
    {
        public string Id => "numbo-" + name;
        public string ColumnName => name;
        public bool AlwaysShow => true;
        public ColumnCategory Category => ColumnCategory.Custom;
        public int PriorityInCategory => 0;
        public bool IsNumeric => true;
        public UnitType UnitType => UnitType.Dimensionless;
        public string Legend => legend;
        public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
        public bool IsAvailable(Summary summary) => true;
        public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, summary.Style);

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) =>
            benchmarkCase.Parameters["Screen"] is string screen && Read(screen) is { } f ? value(f) : "?";
    }
}
