/*
 * Carries start-up choices from CommandLine to GameLauncher, where null means the option was not
 * given.
 */
namespace Numbo.App;

/// <summary>Everything the command line asked for, checked.</summary>
public sealed record LaunchSettings
{
    public string? DataDir { get; init; }
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    /// <summary>
    /// Zero runs until the window closes.
    /// </summary>
    public int Frames { get; init; }
    public float? FixedDt { get; init; }
    public string? ScreenshotPath { get; init; }
    public string? InputFile { get; init; }
    public string? Scene { get; init; }
    public bool AdvertStandIn { get; init; }
    public bool Verbose { get; init; }
    public int? Seed { get; init; }
    /// <summary>
    /// Counts from 1; GameLauncher.Make rejects numbers the save folder lacks.
    /// </summary>
    public int? Child { get; init; }
}
