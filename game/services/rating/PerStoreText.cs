namespace Numbo.Game.Services.Rating;

/// <summary>One text per store (a store page link, say); <see cref="Get"/> picks this build's.</summary>
public sealed class PerStoreText
{
    public string ios { get; set; } = "";
    public string google { get; set; } = "";
    public string amazon { get; set; } = "";
    public string desktop { get; set; } = "";

    public string Get(StorePlatform platform) =>
        (platform.IsIos ? ios : platform.IsGoogle ? google : platform.IsAmazon ? amazon : desktop) ?? "";
}
