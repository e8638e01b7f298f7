namespace Numbo.Platform.Services;

/// <summary>Everything the game asks of the machine it runs on, each behind an interface with a test stand-in.</summary>
public sealed class PlatformServices
{
    public required IDataFolder DataFolder { get; init; }
    public IClock Clock { get; init; } = new SystemClock();
    public IHttpGet Http { get; init; } = new NoNetworkHttp();
    public ILinkOpener Links { get; init; } = new NoLinkOpener();
    public IMemoryCounter Memory { get; init; } = new GcMemoryCounter();
    public IAdvertProvider Adverts { get; init; } = new NoAdverts();
    public IReviewFlow Review { get; init; } = new NoReviewFlow();
    public IUserLanguages Languages { get; init; } = new NoUserLanguages();
}
