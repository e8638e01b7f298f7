using Platform;
using Platform.Desktop;
using Platform.Services;
using Zaru.Numbo;

namespace Numbo;

/// <summary>The composition root: the window, the services, the game's scenes, then the loop.</summary>
public static class GameLauncher
{
    public static string AssetsRoot => Path.Combine(AppContext.BaseDirectory, "assets");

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
        CheckWritable(dataDir, log);

        DesktopHost host;
        try
        {
            host = new DesktopHost(
                new DesktopOptions
                {
                    Width = settings.Width, Height = settings.Height, Frames = settings.Frames, FixedDt = settings.FixedDt,
                    ScreenshotPath = settings.ScreenshotPath, FontFile = Path.Combine(AssetsRoot, "fonts", "Andika-Regular.ttf"),
                },
                AssetsRoot, new DataFolder(dataDir), log, settings.AdvertStandIn ? new StandInAdverts() : null);
        }
        catch (WindowUnavailableException e)
        {
            Console.Error.WriteLine($"numbo: {e.Message}");
            return (null, 1);
        }

        var scenes = host.Runtime.Scenes;
        NumboGame.Register(scenes, new LaunchOptions { FirstScene = settings.Scene, AdvertStandIn = settings.AdvertStandIn });
        if (settings.Scene is { } wanted && !scenes.IsRegistered(wanted))
        {
            host.Dispose();
            return (null, CommandLine.Fail($"there is no scene \"{wanted}\"; scenes: {string.Join(", ", NumboGame.OpenableScenes(scenes).Order())}"));
        }

        if (script is not null) host.ScriptedInput = script.Player(host.Runtime, settings.FixedDt, host.RequestScreenshot, host.RequestResize);
        scenes.LoadScene(NumboGame.FirstSceneId);
        try { host.OpenWindow(); }
        catch (WindowUnavailableException e)
        {
            host.Dispose();
            Console.Error.WriteLine($"numbo: {e.Message}");
            return (null, 1);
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
