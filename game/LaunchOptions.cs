namespace Zaru.Numbo;

/// <summary>How this run of the game was asked to start.</summary>
public sealed class LaunchOptions
{
    /// <summary>The scene the boot scene opens once the systems are up.</summary>
    public string? FirstScene { get; init; }

    /// <summary>Show the labelled advert stand-in instead of no adverts.</summary>
    public bool AdvertStandIn { get; init; }
}
