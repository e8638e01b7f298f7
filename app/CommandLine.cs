using System.CommandLine;
using System.Globalization;
using Numbo.Framework.Core.Utils;
using Numbo.Game;
using Numbo.Platform.Desktop;
using Numbo.Platform.Scenes;

namespace Numbo.App;

/// <summary>
/// Reads the command line. A bad option or value (an empty one too) ends the run with one clear line and exit
/// code 2, before any window opens.
/// </summary>
public static class CommandLine
{
    public const int UsageError = 2;

    /// <param name="sceneIds">The scenes --scene may open, listed in --help and checked before the window opens; asked for only then.</param>
    static RootCommand Build(Func<LaunchSettings, int> run, Func<IReadOnlyCollection<string>> sceneIds, out Option<string> sceneOption)
    {
        var dataDir = new Option<string>("--data-dir") { Description = "Folder for the save files (default: the user's data folder, see README)", HelpName = "DIR" };
        var window = new Option<string>("--window") { Description = "Window size in pixels, e.g. 1280x720", HelpName = "WxH" };
        var frames = new Option<string>("--frames") { Description = "Quit after N frames, saving as when the window closes (0: run until it closes)", HelpName = "N" };
        var fixedDt = new Option<string>("--fixed-dt") { Description = "Advance every frame by S seconds instead of the measured time", HelpName = "S" };
        var screenshot = new Option<string>("--screenshot") { Description = "Write the last frame to this PNG file", HelpName = "PATH" };
        var input = new Option<string>("--input") { Description = "Replay taps, drags and keys from a script file", HelpName = "FILE" };
        var scene = new Option<string>("--scene") { Description = SceneHelp, HelpName = "ID" };
        sceneOption = scene;
        var seed = new Option<string>("--seed") { Description = "Seed every random draw, so the same input replays the same rounds", HelpName = "N" };
        var ads = new Option<string>("--ads") { Description = "Use the labelled advert stand-in", HelpName = "stand-in" };
        ads.AcceptOnlyFromAmong("stand-in");
        var child = new Option<string>("--child") { Description = "Play as this child of the save folder (1 is the first), skipping \"who is playing?\"", HelpName = "N" };
        var verbose = new Option<bool>("--verbose") { Description = "Log informational messages too" };

        var root = new RootCommand("Numbo: a math game for children of 3 to 7.")
        {
            dataDir, window, frames, fixedDt, screenshot, input, scene, seed, ads, child, verbose,
        };
        foreach (var option in root.Options.OfType<System.CommandLine.VersionOption>())
            option.Action = new PrintVersion();

        root.SetAction(result =>
        {
            foreach (var (option, wants) in new (Option<string> Option, string Wants)[]
                     {
                         (dataDir, "a folder"), (window, "a size such as 1280x720"), (frames, "a number of frames"), (fixedDt, "seconds"), (screenshot, "a file name"),
                         (input, "a file name"), (scene, "a scene id"), (seed, "a whole number"), (child, "a child's number"),
                     })
            {
                if (result.GetResult(option) is not null && string.IsNullOrWhiteSpace(result.GetValue(option)))
                    return Fail($"{option.Name} wants {wants}, not an empty value");
            }

            var settings = new LaunchSettings
            {
                DataDir = result.GetValue(dataDir),
                ScreenshotPath = result.GetValue(screenshot),
                InputFile = result.GetValue(input),
                Scene = result.GetValue(scene),
                AdvertStandIn = result.GetValue(ads) == "stand-in",
                Verbose = result.GetValue(verbose),
            };
            if (result.GetValue(frames) is { } f)
            {
                if (!int.TryParse(f, NumberStyles.None, CultureInfo.InvariantCulture, out var count))
                    return Fail($"--frames wants a whole number of frames, 0 or more (0 runs until the window closes), not \"{f}\"");
                settings = settings with { Frames = count };
            }
            if (result.GetValue(window) is { } w)
            {
                if (!TryParseSize(w, out var width, out var height)) return Fail($"--window wants WIDTHxHEIGHT between {WindowSizeRange}, not \"{w}\"");
                settings = settings with { Width = width, Height = height };
            }
            if (settings.ScreenshotPath is { } shot && UnwritableFile(shot) is { } why)
                return Fail($"--screenshot cannot write {shot}: {why}");
            if (result.GetValue(fixedDt) is { } dt)
            {
                if (!float.TryParse(dt, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || !(s > 0 && s <= 1))
                    return Fail($"--fixed-dt wants seconds between 0 and 1, not \"{dt}\"");
                settings = settings with { FixedDt = s };
            }
            if (result.GetValue(seed) is { } n)
            {
                if (!int.TryParse(n, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
                    return Fail($"--seed wants a whole number from {int.MinValue} to {int.MaxValue}, not \"{n}\"");
                settings = settings with { Seed = value };
            }
            if (result.GetValue(child) is { } c)
            {
                if (!int.TryParse(c, NumberStyles.None, CultureInfo.InvariantCulture, out var number) || number < 1)
                    return Fail($"--child wants a child's number, 1 or more, not \"{c}\"");
                settings = settings with { Child = number };
            }
            var known = sceneIds();
            if (settings.Scene is { } id && !known.Contains(id))
                return Fail($"there is no scene \"{id}\"; scenes: {string.Join(", ", known.Order(StringComparer.Ordinal))}");
            return run(settings);
        });
        return root;
    }

    /// <summary>
    /// Returns the exit code of whatever ran: UsageError for a bad line, the callback's own result
    /// for a good one.
    /// </summary>
    public static int Run(string[] args, Func<LaunchSettings, int> run, Func<IReadOnlyCollection<string>> sceneIds)
    {
        var root = Build(run, sceneIds, out var scene);
        var parsed = root.Parse(args);
        // Returning before Invoke keeps the report to the first error, in the one-line form of
        // Fail.
        if (parsed.Errors.Count > 0) return Fail(parsed.Errors[0].Message);
        // Help text is written during Invoke, so the description can still change after parsing.
        // Doing it only here spares other runs the wait for the scene list.
        if (parsed.Action is System.CommandLine.Help.HelpAction)
            scene.Description = SceneHelp + "; one of: " + string.Join(", ", sceneIds().Order(StringComparer.Ordinal));
        return parsed.Invoke();
    }

    /// <summary>The settings the command line asks the game to start with; none, and the exit code, when it ends the run itself (help, the version, a bad option).</summary>
    public static (LaunchSettings? Settings, int Code) Read(string[] args, Func<IReadOnlyCollection<string>> sceneIds)
    {
        // Stays null unless every check passes and the callback runs, so callers must test for
        // null and not the code: --help gives null with a successful code.
        LaunchSettings? chosen = null;
        var code = Run(args, settings =>
        {
            chosen = settings;
            return 0;
        }, sceneIds);
        return (chosen, code);
    }

    const string SceneHelp = "Open this scene directly after start-up";

    public static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        var parts = text.ToLowerInvariant().Split('x');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && IsWindowSize(width, height);
    }

    /// <summary>The window sizes the game accepts, from the command line and from a script's resize alike.</summary>
    public static bool IsWindowSize(int width, int height) =>
        width >= DesktopOptions.MinWidth && width <= 7680 && height >= DesktopOptions.MinHeight && height <= 4320;

    /// <summary>From the smallest window the game lays out for (the window cannot be made smaller) to an 8K screen.</summary>
    public static readonly string WindowSizeRange = $"{DesktopOptions.MinWidth}x{DesktopOptions.MinHeight} and 7680x4320";

    /// <summary>
    /// Why a file cannot be written at this path, or none: a folder in the way, or a folder that cannot be made or
    /// written to. Asked before the game starts, so a run that could not keep its picture does not run for nothing.
    /// </summary>
    static string? UnwritableFile(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            if (Directory.Exists(full)) return "it is a folder";
            var dir = Path.GetDirectoryName(full) ?? ".";
            Directory.CreateDirectory(dir);
            var probe = Path.Combine(dir, $".numbo-write-test-{Environment.ProcessId}");
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return e is UnauthorizedAccessException ? "no permission to write there" : e.Message;
        }
    }

    /// <summary>Whether one word of the command line asks for the help text (the library's spellings of it).</summary>
    public static bool AsksForHelp(string word) => word is "-h" or "--help" or "-?" or "/h" or "/?";

    /// <summary>
    /// Returns the code as well as printing, so a caller can write "return Fail(...)"; GameLauncher
    /// uses it too for a bad input script or scene.
    /// </summary>
    public static int Fail(string message)
    {
        // Library and exception messages may span lines: "a\r\n  b" becomes "a b".
        var oneLine = string.Join(' ', message.Split(['\n', '\r', '\t'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        Console.Error.WriteLine($"numbo: {oneLine} (see --help)");
        return UsageError;
    }

    /// <summary>"numbo 1.2.0": the name and the version a player or a bug report needs, nothing more.</summary>
    sealed class PrintVersion : System.CommandLine.Invocation.SynchronousCommandLineAction
    {
        public override int Invoke(ParseResult parseResult)
        {
            // Writes to the invocation's configured output instead of straight to Console, so a
            // redirected output is respected.
            parseResult.InvocationConfiguration.Output.WriteLine($"numbo {GameVersion.Text}");
            return 0;
        }
    }
}
