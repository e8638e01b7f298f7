using System.Diagnostics;
using System.Globalization;
using Numbo.Platform.Desktop;

namespace Numbo.Bench;

/// <summary>Starts the game (or the empty window) as a whole process to the menu's first drawn frame, and waits for it to quit.</summary>
static class StartupLaunch
{
    /// <summary>The menu is the first frame: the boot scene hands over to it before anything is drawn.</summary>
    const string FramesToMenu = "1";

    public static string NewFolder(string root, string name) => Path.Combine(root, name + "-" + Guid.NewGuid().ToString("N"));

    public static int EmptyWindow() => Run(["dotnet", Path.Combine(AppContext.BaseDirectory, "Numbo.Bench.dll"), EmptyWindowProgram.Flag], null, keepDriverCache: true);

    /// <summary>The game as its release build leaves it (compiled ahead for this computer), run through dotnet as README's command runs it.</summary>
    public static int BuiltGame(string data, string cache, bool keepDriverCache) =>
        Run(["dotnet", BuiltGameDll, .. ToMenu(data)], cache, keepDriverCache);

    /// <summary>The game in its own project's release output; the copy beside the bench when that is not there.</summary>
    static string BuiltGameDll
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Numbo.sln")))
                {
                    var built = Path.Combine(dir.FullName, "app", "bin", "Release", "net10.0", "Numbo.dll");
                    if (File.Exists(built)) return built;
                    break;
                }
            return Path.Combine(AppContext.BaseDirectory, "Numbo.dll");
        }
    }

    /// <summary>The game from an unpacked package, run as a player starts it.</summary>
    public static int PackagedGame(string gameFolder, string data, string cache) =>
        Run([Path.Combine(gameFolder, OperatingSystem.IsWindows() ? "Numbo.exe" : "Numbo"), .. ToMenu(data)], cache, keepDriverCache: true);

    static string[] ToMenu(string data) => ["--scene", "Menu", "--frames", FramesToMenu, "--data-dir", data];

    /// <summary>Where the graphics driver (Mesa) keeps its compiled shaders while the cache folder is the user's own.</summary>
    static string DriverShaderCache => Path.Combine(
        Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } cache ? cache : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache"),
        "mesa_shader_cache");

    /// <param name="cacheHome">The user's cache folder for this start; null leaves the user's own.</param>
    /// <param name="keepDriverCache">Whether the driver's shader cache stays where it was when the cache folder moves.</param>
    static int Run(string[] command, string? cacheHome, bool keepDriverCache)
    {
        var info = new ProcessStartInfo(command[0]) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in command[1..]) info.ArgumentList.Add(a);
        info.Environment[FirstPictureStamp.Variable] = "1";
        if (cacheHome is not null)
        {
            info.Environment["XDG_CACHE_HOME"] = cacheHome;
            if (keepDriverCache) info.Environment["MESA_SHADER_CACHE_DIR"] = DriverShaderCache;
        }
        var launched = DateTime.UtcNow;
        using var p = Process.Start(info)!;
        var errors = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEnd();
        errors.Wait();
        p.WaitForExit();
        NoteFirstPicture(output, launched);
        return p.ExitCode;
    }

    static readonly List<double> FirstPictures = [];

    /// <summary>The milliseconds from the launch to the first picture shown, as the launched window printed it.</summary>
    static void NoteFirstPicture(string output, DateTime launched)
    {
        foreach (var line in output.Split('\n'))
            if (line.StartsWith(FirstPictureStamp.Prefix, StringComparison.Ordinal)
                && long.TryParse(line.AsSpan(FirstPictureStamp.Prefix.Length).Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var micros))
                FirstPictures.Add((micros - (launched - DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerMicrosecond) / 1000.0);
    }

    /// <summary>
    /// One line on the launches of this process (a benchmark's own, its warm-up and the setup's launch included): from
    /// the launch to the first picture shown, where the benchmark's own figure runs on to the process gone.
    /// </summary>
    public static string FirstPictureSummary()
    {
        if (FirstPictures.Count == 0) return "first picture shown: not reported";
        var sorted = FirstPictures.Order().ToArray();
        return FormattableString.Invariant($"first picture shown: median {sorted[sorted.Length / 2]:0.0} ms ({sorted[0]:0.0}-{sorted[^1]:0.0}, {sorted.Length} launches): {string.Join(' ', FirstPictures.Select(ms => ms.ToString("0.0", CultureInfo.InvariantCulture)))}");
    }
}
