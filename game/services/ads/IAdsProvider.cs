namespace Numbo.Game.Services.Ads;

/// <summary>An advert network as the ad system meets it: started once, with the slots below it.</summary>
public interface IAdsProvider
{
    bool IsTestMode { get; }
    void InitAdsProvider(AdSystem adSystem);
}
