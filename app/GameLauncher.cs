using Platform;
using Platform.Desktop;
using Platform.Services;
using Zaru.Numbo;

namespace Numbo;

/// <summary>The composition root: the window, the services, the game's scenes, then the loop.</summary>
public static class GameLauncher
{
    public static string AssetsRoot => Path.Combine(AppContext.BaseDirectory, "assets");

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

    public static int Run(LaunchSettings settings)
    {
        var (host, code) = Open(settings);
        if (host is null) return code;
        using var _ = host;
        host.Run();
        return 0;
    }

    /// <summary>The window open and the first scene loading, ready to step; or no host and the exit code of why not.</summary>
    public static (DesktopHost? Host, int Code) Open(LaunchSettings settings)
    {
        // Compiled on another core while the window opens and the engine starts.
        _ = Task.Run(ZNSaveSerializer.WarmUp);
        ILog log = new ConsoleLog(settings.Verbose);
#if DEBUG
        // The developer overlay (F3) shows the last lines too.
        log = new ObservableLog(log);
#endif
        InputScript? script = null;
        if (settings.InputFile is { } inputFile)
        {
            var parsed = InputScript.Load(inputFile);
            if (parsed.Error is { } error) return (null, CommandLine.Fail(error));
            script = parsed.Script;
        }

        var dataDir = settings.DataDir ?? DataFolder.DefaultPath();
        var options = new DesktopOptions
        {
            Width = settings.Width, Height = settings.Height, Frames = settings.Frames, FixedDt = settings.FixedDt,
            ScreenshotPath = settings.ScreenshotPath, Seed = settings.Seed, FontFile = Path.Combine(AssetsRoot, "fonts", "Andika-Regular.ttf"),
            IconFolder = Path.Combine(AssetsRoot, "icon", "png"),
        };
        var known = true;
        DesktopHost host;
        try
        {
            // The host and the game are made on another thread while this one opens the window.
            host = DesktopHost.Open(options, () =>
            {
                CheckWritable(dataDir, log);
                var made = new DesktopHost(options, AssetsRoot, new DataFolder(dataDir), log, settings.AdvertStandIn ? new StandInAdverts() : null);
                var scenes = made.Runtime.Scenes;
                NumboGame.Register(scenes, new LaunchOptions { FirstScene = settings.Scene, AdvertStandIn = settings.AdvertStandIn });
                known = settings.Scene is not { } wanted || scenes.IsRegistered(wanted);
                if (!known) return made;
                if (script is not null)
                    made.ScriptedInput = script.Player(made.Runtime, settings.FixedDt, made.RequestScreenshot, made.RequestResize, p => made.ScriptedHover = p);
                scenes.LoadScene(NumboGame.FirstSceneId);
                return made;
            });
        }
        catch (WindowUnavailableException e)
        {
            Console.Error.WriteLine($"numbo: {e.Message}");
            return (null, 1);
        }
        if (!known)
        {
            // The command line has checked the scene already; this is for callers that start the game themselves.
            var scenes = NumboGame.OpenableScenes(host.Runtime.Scenes).Order();
            host.Dispose();
            return (null, CommandLine.Fail($"there is no scene \"{settings.Scene}\"; scenes: {string.Join(", ", scenes)}"));
        }
        return (host, 0);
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
