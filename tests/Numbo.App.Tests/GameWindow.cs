using System.Diagnostics;
using SkiaSharp;
using Numbo.Framework.Core.Utils;
using Assert = Xunit.Assert;

namespace Numbo.App.Tests;

/// <summary>
/// Runs the built game as a player starts it, in a window (a virtual screen on CI), and reads its screenshots.
/// With NUMBO_PACKAGE set to the game folder of an unpacked package (its "numbo" folder), the tests run that
/// package's own program instead.
/// </summary>
public static class GameWindow
{
    static string AppDll => Path.Combine(AppContext.BaseDirectory, "Numbo.dll");

    static readonly string? Package = Environment.GetEnvironmentVariable("NUMBO_PACKAGE") is { Length: > 0 } folder ? folder : null;

    static ProcessStartInfo Game() => new(Package is null ? "dotnet" : Path.Combine(Package, "Numbo"));

    public static (int Code, string Err) Run(params string[] args)
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "window tests need a screen: run them through ./test.sh, which starts a virtual one");
        return RunWith(Game(), args);
    }

    /// <summary>The game keeping its drawings in a cache folder of the test's own instead of the user's.</summary>
    public static (int Code, string Err) RunWithCache(string cacheHome, params string[] args) =>
        RunWithEnvironment(new Dictionary<string, string> { ["XDG_CACHE_HOME"] = cacheHome }, args);

    /// <summary>The game with some environment variables of its own.</summary>
    public static (int Code, string Err) RunWithEnvironment(IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "window tests need a screen: run them through ./test.sh, which starts a virtual one");
        var info = Game();
        foreach (var (name, value) in environment) info.Environment[name] = value;
        return RunWith(info, args);
    }

    /// <summary>
    /// The game drawn by the software renderer on one core, for tests that start several games at once: they stay
    /// out of the way of the tests running beside them.
    /// </summary>
    public static (int Code, string Err) RunOnOneCore(params string[] args)
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "window tests need a screen: run them through ./test.sh, which starts a virtual one");
        var info = Game();
        info.Environment["LP_NUM_THREADS"] = "1";
        return RunWith(info, args);
    }

    /// <summary>The game on a machine with no screen at all.</summary>
    public static (int Code, string Err) RunWithoutScreen(params string[] args)
    {
        var info = Game();
        info.Environment.Remove("DISPLAY");
        info.Environment.Remove("WAYLAND_DISPLAY");
        return RunWith(info, args);
    }

    /// <summary>As <see cref="RunWithoutScreen"/>, for what the game prints on standard output (help, version).</summary>
    public static (int Code, string Out) RunWithoutScreenForOutput(params string[] args)
    {
        var info = Game();
        info.Environment.Remove("DISPLAY");
        info.Environment.Remove("WAYLAND_DISPLAY");
        string output = "";
        var (code, _) = RunWith(info, args, o => output = o);
        return (code, output);
    }

    /// <summary>The game in a window, with what it printed on standard error and on standard output.</summary>
    public static (int Code, string Err, string Out) RunForOutput(params string[] args)
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "window tests need a screen: run them through ./test.sh, which starts a virtual one");
        var output = "";
        var (code, err) = RunWith(new ProcessStartInfo("dotnet"), args, o => output = o);
        return (code, err, output);
    }

    /// <summary>The game started and left running, for a test that acts on it while it plays (signals, a second start).</summary>
    public static Process Start(params string[] args) => Start(new Dictionary<string, string?>(), args);

    /// <summary>As <see cref="Start(string[])"/>, with environment variables of its own (a null value removes one).</summary>
    public static Process Start(IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "window tests need a screen: run them through ./test.sh, which starts a virtual one");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var (name, value) in environment)
            if (value is null) info.Environment.Remove(name);
            else info.Environment[name] = value;
        info.ArgumentList.Add(AppDll);
        foreach (var a in args) info.ArgumentList.Add(a);
        return Process.Start(info)!;
    }

    static (int Code, string Err) RunWith(ProcessStartInfo info, string[] args, Action<string>? onOutput = null)
    {
        info.RedirectStandardError = true;
        info.RedirectStandardOutput = true;
        info.UseShellExecute = false;
        if (Package is null) info.ArgumentList.Add(AppDll);
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        var err = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEnd();
        onOutput?.Invoke(output);
        Assert.True(p.WaitForExit(120_000), "the game did not quit");
        return (p.ExitCode, err.Result);
    }

    /// <summary>Whether two colours are within <paramref name="tolerance"/> summed over the channels.</summary>
    public static bool Near(SKColor a, SKColor b, int tolerance = 24) =>
        Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) < tolerance;

    /// <summary>How many pixels of <paramref name="area"/> pass <paramref name="test"/>.</summary>
    public static int Count(SKBitmap bmp, SKRectI area, Func<SKColor, bool> test)
    {
        var n = 0;
        for (var y = area.Top; y < area.Bottom; y++)
            for (var x = area.Left; x < area.Right; x++)
                if (test(bmp.GetPixel(x, y))) n++;
        return n;
    }
}
