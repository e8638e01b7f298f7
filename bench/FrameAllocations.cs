using System.Numerics;
using Numbo.Platform.Core;
using Numbo.Platform.Input;

namespace Numbo.Bench;

/// <summary>
/// Which frames of a screen in the real window allocate, and how much: "--allocs SCREEN [FRAMES] [hover] [focus]".
/// The screen settles for six seconds first (past the start's one-off work: the drawings' folder trimmed, the
/// tutor's first blink), then every frame's allocation is taken on the game's thread and over the whole process.
/// "hover" rests the mouse on the middle of the window, so the hover glow is drawn every frame; "focus" presses
/// Tab once, so the keyboard's focus ring breathes every frame. Run it with DOTNET_TieredPGO=0 to compile the
/// game's code as the game itself does.
/// </summary>
public static class FrameAllocations
{
    const int Width = 1280, Height = 720, SettleFrames = 360, Listed = 20;

    public static int Run(string screen, int frames, bool hover, bool focus)
    {
        var dir = Path.Combine(Path.GetTempPath(), "numbo-bench-allocs-" + Guid.NewGuid().ToString("N")[..8]);
        using var host = FrameScenes.Open(screen, dir, Width, Height);
        if (hover)
        {
            host.ScriptedInput = static _ => [];
            host.ScriptedHover = new Vector2(Width / 2f, Height / 2f);
        }
        if (focus) host.Runtime.Keys.Press(Key.Next);
        for (var i = 0; i < SettleFrames; i++) host.StepFrame();

        long main = 0, all = 0;
        var allocating = 0;
        var listed = new List<string>();
        for (var i = 0; i < frames; i++)
        {
            var thread = GC.GetAllocatedBytesForCurrentThread();
            var process = GC.GetTotalAllocatedBytes(precise: true);
            host.StepFrame();
            var onThread = GC.GetAllocatedBytesForCurrentThread() - thread;
            var inProcess = GC.GetTotalAllocatedBytes(precise: true) - process;
            main += onThread;
            all += inProcess;
            if (inProcess == 0) continue;
            allocating++;
            if (listed.Count < Listed) listed.Add($"frame {i}: {onThread} B on the game's thread, {inProcess} B in all");
        }
        Console.WriteLine($"{screen}{(hover ? " (hovered)" : "")}{(focus ? " (focus ring)" : "")}: {frames} frames, {allocating} of them allocated; " +
            $"{main / (double)frames:F1} B/frame on the game's thread, {all / (double)frames:F1} B/frame in all");
        foreach (var line in listed) Console.WriteLine("  " + line);
        host.Runtime.Quit();
        try { Directory.Delete(dir, true); } catch (IOException) { }
        return 0;
    }
}
