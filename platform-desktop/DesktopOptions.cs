namespace Numbo.Platform.Desktop;

public sealed class DesktopOptions
{
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public const string DefaultTitle = "Numbo";

    /// <summary>The smallest window the game lays out for; the window cannot be made smaller.</summary>
    public const int MinWidth = 480, MinHeight = 270;

    public string Title { get; init; } = DefaultTitle;

    /// <summary>Quit after this many frames (0: run until the window closes).</summary>
    public int Frames { get; init; }

    /// <summary>Step every frame by this many seconds instead of the measured frame time.</summary>
    public float? FixedDt { get; init; }

    /// <summary>Write the last frame as a PNG here before quitting.</summary>
    public string? ScreenshotPath { get; init; }

    public required string FontFile { get; init; }

    /// <summary>The folder of the window icon's PNGs; none leaves the system's default icon.</summary>
    public string? IconFolder { get; init; }

    /// <summary>Say in the log when each sound starts and whether it was heard whole (with --verbose).</summary>
    public bool TraceSound { get; init; }

    /// <summary>Seeds every random draw, so a scripted run repeats exactly.</summary>
    public int? Seed { get; init; }

    /// <summary>Where rasterised drawings are kept between runs; null keeps none.</summary>
    public string? TextureCacheFolder { get; init; } = RasterCache.DefaultFolder();
}
