namespace Numbo.Game.Services.Rating;

/// <summary>
/// Which platform and store this build is for, decided once from the build's store marker. The desktop is a
/// platform of its own: it is neither iOS nor Android, so none of the phone stores' dialogs and markers apply.
/// </summary>
public sealed class StorePlatform
{
    public const string StoreDesktop = "desktop";
    public const string StoreGoogle = "google";
    public const string StoreAmazon = "amazon";
    public const string StoreIos = "ios";

    public StorePlatform(string? store)
    {
        var s = (store ?? "").Trim().ToLowerInvariant();
        IsIos = s == StoreIos;
        IsGoogle = s == StoreGoogle;
        IsAmazon = s == StoreAmazon;
        IsDesktop = !IsIos && !IsGoogle && !IsAmazon;
    }

    public bool IsIos { get; }
    public bool IsDesktop { get; }

    /// <summary>A build for one of the Android stores.</summary>
    public bool IsAndroid => IsGoogle || IsAmazon;
    public bool IsGoogle { get; }
    public bool IsAmazon { get; }

    /// <summary>
    /// Whether the platform's in-app rating prompt is asked at all: the Google store has one, and the desktop asks
    /// the platform, whose desktop flow reports that there is none; iOS and the Amazon store are never asked.
    /// </summary>
    public bool HasReviewFlow => IsGoogle || IsDesktop;
}
