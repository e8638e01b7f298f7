namespace Numbo.Platform.Services;

public enum AdvertKind { Banner, Interstitial, Rewarded }

public enum AdvertOutcome { Completed, Skipped, Failed }

/// <summary>An advert network as the game sees it: load, show, and an outcome reported later on the main thread.</summary>
public interface IAdvertProvider
{
    bool IsLoaded(AdvertKind kind);
    void Load(AdvertKind kind);

    /// <summary>False when nothing can be shown; otherwise <paramref name="done"/> is called once, on a later frame.</summary>
    bool Show(AdvertKind kind, Action<AdvertOutcome> done);
    void HideBanner();

    /// <summary>Why the last load of this kind came back without an advert, or null while none has failed.</summary>
    string? LoadError(AdvertKind kind) => null;
}

/// <summary>The desktop game has no advert network: nothing is ever loaded or shown.</summary>
public sealed class NoAdverts : IAdvertProvider
{
    public bool IsLoaded(AdvertKind kind) => false;
    public void Load(AdvertKind kind) { }
    public bool Show(AdvertKind kind, Action<AdvertOutcome> done) => false;
    public void HideBanner() { }
}
