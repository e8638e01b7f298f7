using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Numbo.Bench;

/// <summary>
/// Per-frame cost of a window, measured around each frame: the CPU time of the whole process (every thread,
/// the software renderer's included), the wall time, and the bytes allocated. Nothing is allocated while measuring.
/// </summary>
public sealed class FrameMeter(int capacity)
{
    readonly double[] _wallMs = new double[capacity];
    double _cpuMs;
    long _allocated;
    long _start, _cpuStart, _allocStart;

    public int Frames { get; private set; }

    public void Begin()
    {
        _allocStart = GC.GetTotalAllocatedBytes(precise: true);
        _cpuStart = ProcessCpuMicroseconds();
        _start = Stopwatch.GetTimestamp();
    }

    public void End()
    {
        var wall = Stopwatch.GetElapsedTime(_start).TotalMilliseconds;
        _cpuMs += (ProcessCpuMicroseconds() - _cpuStart) / 1000.0;
        _allocated += GC.GetTotalAllocatedBytes(precise: true) - _allocStart;
        if (Frames < _wallMs.Length) _wallMs[Frames] = wall;
        Frames++;
    }

    public FrameFigures Figures()
    {
        var n = Math.Min(Frames, _wallMs.Length);
        var sorted = _wallMs[..n];
        Array.Sort(sorted);
        return new FrameFigures(
            Frames,
            Frames == 0 ? 0 : _cpuMs / Frames,
            Percentile(sorted, 0.5),
            Percentile(sorted, 0.95),
            Frames == 0 ? 0 : (double)_allocated / Frames,
            Percentile(sorted, 0.99),
            n == 0 ? 0 : sorted[^1],
            sorted.Count(ms => ms > LateMs));
    }

    /// <summary>The late frames, by their place in the run, and how long each took.</summary>
    public string LateFrames()
    {
        var n = Math.Min(Frames, _wallMs.Length);
        var late = Enumerable.Range(0, n).Where(i => _wallMs[i] > LateMs).Select(i => FormattableString.Invariant($"#{i} {_wallMs[i]:F1} ms"));
        return string.Join(", ", late);
    }

    /// <summary>A frame longer than this (a period and a half at 60 Hz) showed a picture late.</summary>
    public const double LateMs = 25.0;

    /// <summary>The value below which <paramref name="p"/> of the sorted samples lie (nearest rank).</summary>
    public static double Percentile(double[] sorted, double p)
    {
        if (sorted.Length == 0) return 0;
        var rank = (int)Math.Ceiling(p * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }

    [StructLayout(LayoutKind.Sequential)]
    struct RUsage
    {
        public long UserSec, UserMicro, SysSec, SysMicro;
        public long MaxRss, IxRss, IdRss, IsRss, MinFlt, MajFlt, NSwap, InBlock, OuBlock, MsgSnd, MsgRcv, NSignals, NVCsw, NIvCsw;
    }

    [DllImport("libc", SetLastError = false)]
    static extern int getrusage(int who, out RUsage usage);

    /// <summary>User and system time of every thread of this process.</summary>
    static long ProcessCpuMicroseconds()
    {
        if (!OperatingSystem.IsLinux()) return (long)(Process.GetCurrentProcess().TotalProcessorTime.TotalMilliseconds * 1000);
        getrusage(0, out var u);
        return (u.UserSec + u.SysSec) * 1_000_000 + u.UserMicro + u.SysMicro;
    }
}

/// <summary>
/// What a run of frames cost: CPU (all threads) and allocation per frame; the wall time of a frame at the median, the
/// 95th and 99th percentiles and the longest; and how many frames were late (longer than <see cref="FrameMeter.LateMs"/>).
/// </summary>
public sealed record FrameFigures(int Frames, double CpuMs, double MedianMs, double P95Ms, double AllocatedBytes, double P99Ms, double MaxMs, int Late)
{
    public string ToLine() => FormattableString.Invariant($"{Frames} {CpuMs:F3} {MedianMs:F3} {P95Ms:F3} {AllocatedBytes:F1} {P99Ms:F3} {MaxMs:F3} {Late}");

    public static FrameFigures? Parse(string line)
    {
        var p = line.Split(' ');
        if (p.Length != 8) return null;
        var d = p.Select(s => double.Parse(s, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        return new FrameFigures((int)d[0], d[1], d[2], d[3], d[4], d[5], d[6], (int)d[7]);
    }
}
