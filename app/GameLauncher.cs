using System.Runtime.InteropServices;
using Numbo.Game;
using Numbo.Game.State.Children;
using Numbo.Platform.Core;
using Numbo.Platform.Desktop;
using Numbo.Platform.Resources;
using Numbo.Platform.Services;

namespace Numbo.App;

/// <summary>The composition root: the window, the services, the game's scenes, then the loop.</summary>
public static class GameLauncher
{
    public static readonly string AssetsRoot = AssetsFolder.Beside(AppContext.BaseDirectory);

    /// <summary>The scenes the command line may open, known before any window opens.</summary>
    public static IReadOnlyCollection<string> SceneIds()
    {
        var probe = new Runtime(new RuntimeOptions
        {
            AssetsRoot = AssetsRoot,
            Services = new PlatformServices { DataFolder = new DataFolder(Path.GetTempPath()) },
            Log = new ConsoleLog(false),
        });
        NumboGame.Register(probe.Scenes, new LaunchOptions());
        return NumboGame.OpenableScenes(probe.Scenes).ToHashSet();
    }

    /// <summary>
    /// What every start needs and no option changes, made ready on other cores from the first instant (see
    /// <see cref="DesktopHost.WarmUp"/> and <see cref="NumboWarmUp"/>). A thread of its own, so this one does not
    /// wait for the thread pool to start.
    /// </summary>
    public static void WarmUp() => new Thread(() =>
    {
        DesktopHost.WarmUp();
        NumboWarmUp.Start(Path.Combine(AssetsRoot, "Resources"));
    }) { IsBackground = true, Name = "warm-up" }.Start();

    /// <summary>
    /// Whether the window may start opening while the command line is still being read: not without a screen,
    /// and not when the line may set the window's size or only want an answer in text (help, the version, a
    /// response file or a directive), which are read first. A line that turns out bad closes the window unseen.
    /// </summary>
    public static bool MayOpenWhileReading(string[] args) =>
        DesktopHost.HasDisplay()
        && !args.Any(a => a.StartsWith("--window", StringComparison.Ordinal) || a.StartsWith('@') || a.StartsWith('[')
                          || CommandLine.AsksForHelp(a) || a is "--version");

    /// <summary>The game, its window opening on this thread while another reads the command line and makes the game.</summary>
    public static int RunWhileReading(string[] args, Func<IReadOnlyCollection<string>> sceneIds)
    {
        var defaults = new LaunchSettings();
        return Run(Open(defaults.Width, defaults.Height, () => CommandLine.Read(args, sceneIds)));
    }

    public static int Run(LaunchSettings settings) => Run(Open(settings));

    static int Run((DesktopHost? Host, int Code) opened)
    {
        if (opened.Host is not { } host) return opened.Code;
        using var _ = host;
        // Logging out, `kill` or Ctrl+C close the game as the window's close button does: the quit-time save runs.
        using var term = OnSignal(PosixSignal.SIGTERM, Close);
        using var interrupt = OnSignal(PosixSignal.SIGINT, Close);
        host.Run();
        foreach (var shot in host.FailedScreenshots) Console.Error.WriteLine($"numbo: cannot write the screenshot {shot}");
        return host.FailedScreenshots.Count > 0 ? 1 : 0;

        void Close(PosixSignalContext context)
        {
            context.Cancel = true;
            host.RequestClose();
        }
    }

    /// <summary>The handler for a signal, where the system has that signal (none elsewhere: the game runs on without it).</summary>
    static PosixSignalRegistration? OnSignal(PosixSignal signal, Action<PosixSignalContext> handler)
    {
        try { return PosixSignalRegistration.Create(signal, handler); }
        catch (PlatformNotSupportedException) { return null; }
    }

    /// <summary>The window open and the first scene loading, ready to step; or no host and the exit code of why not.</summary>
    public static (DesktopHost? Host, int Code) Open(LaunchSettings settings) => Open(settings.Width, settings.Height, () => (settings, 0));

    /// <param name="read">The settings, read on another thread while the window opens; none ends the run with the code given.</param>
    static (DesktopHost? Host, int Code) Open(int width, int height, Func<(LaunchSettings? Settings, int Code)> read)
    {
        var code = 0;
        var known = true;
        LaunchSettings? wanted = null;
        DesktopHost? host;
        try
        {
            // The host and the game are made on another thread while this one opens the window.
            host = DesktopHost.Open(width, height, DesktopOptions.DefaultTitle, () =>
            {
                (wanted, code) = read();
                if (wanted is null) return null;
                (var made, code, known) = Make(wanted);
                return made;
            });
        }
        catch (WindowUnavailableException e)
        {
            Console.Error.WriteLine($"numbo: {e.Message}");
            return (null, 1);
        }
        if (host is null) return (null, code);
        if (!known)
        {
            // The command line has checked the scene already; this is for callers that start the game themselves.
            var scenes = NumboGame.OpenableScenes(host.Runtime.Scenes).Order();
            host.Dispose();
            return (null, CommandLine.Fail($"there is no scene \"{wanted!.Scene}\"; scenes: {string.Join(", ", scenes)}"));
        }
        return (host, 0);
    }

    /// <summary>
    /// The host for these settings with the game's scenes registered and the first one asked for; none and the
    /// exit code when the input script cannot be read. A scene not registered leaves the host unloaded and says so.
    /// </summary>
    static (DesktopHost? Host, int Code, bool KnownScene) Make(LaunchSettings settings)
    {
        ILog log = new ConsoleLog(settings.Verbose);
#if DEBUG
        // The developer overlay (F3) shows the last lines too.
        log = new ObservableLog(log);
#endif
        InputScript? script = null;
        if (settings.InputFile is { } inputFile)
        {
            var parsed = InputScript.Load(inputFile);
            if (parsed.Error is { } error) return (null, CommandLine.Fail(error), true);
            script = parsed.Script;
        }
        var dataDir = settings.DataDir ?? DataFolder.DefaultPath();
        CheckWritable(dataDir, log);
        DesktopHost? made = null;
        var (folderLock, taken) = SaveFolderLock.Take(dataDir, () => made?.RequestShow());
        if (taken)
        {
            Console.Error.WriteLine($"numbo: the game is already open on the save folder {dataDir}; its window is brought to the front");
            return (null, SaveFolderLock.AlreadyOpen, true);
        }
        if (settings.Child is { } child && !ChildRoster.Numbers(dataDir).Contains(child))
        {
            folderLock?.Dispose();
            return (null, CommandLine.Fail($"there is no child {child} in the save folder {dataDir}; children: {string.Join(", ", ChildRoster.Numbers(dataDir))}"), true);
        }
        var options = new DesktopOptions
        {
            Width = settings.Width, Height = settings.Height, Frames = settings.Frames, FixedDt = settings.FixedDt,
            ScreenshotPath = settings.ScreenshotPath, Seed = settings.Seed, FontFile = Path.Combine(AssetsRoot, "fonts", "Andika-Regular.ttf"),
            IconFolder = Path.Combine(AssetsRoot, "icon", "png"), TraceSound = settings.Verbose,
        };
        made = new DesktopHost(options, AssetsRoot, new DataFolder(dataDir), log, settings.AdvertStandIn ? new StandInAdverts() : null)
        {
            HeldWhileOpen = folderLock,
        };
        var scenes = made.Runtime.Scenes;
        if (settings.Verbose) MemoryReport.Attach(scenes, log, () => made.TexturesHeld);
        NumboGame.Register(scenes, new LaunchOptions { FirstScene = settings.Scene, AdvertStandIn = settings.AdvertStandIn, Child = settings.Child });
        if (settings.Scene is { } scene && !scenes.IsRegistered(scene)) return (made, 0, false);
        if (script is not null)
            made.ScriptedInput = script.Player(made.Runtime, settings.FixedDt, made.RequestScreenshot, made.RequestResize, p => made.ScriptedHover = p, made.RequestFullscreenToggle);
        scenes.LoadScene(NumboGame.FirstSceneId);
        return (made, 0, true);
    }

    /// <summary>The game still runs where it cannot save; the child's progress then lasts until the window closes.</summary>
    static void CheckWritable(string dir, ILog log)
    {
        try
        {
            Directory.CreateDirectory(dir);
            var probe = Path.Combine(dir, ".write-test");
            File.WriteAllText(probe, "");
            File.Delete(probe);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            log.Warn($"cannot write to the save folder {dir}: progress will not be kept ({e.Message})");
        }
    }
}
