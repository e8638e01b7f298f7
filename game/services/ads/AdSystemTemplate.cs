using Numbo.Platform.Core;

namespace Numbo.Game.Services.Ads;

/// <summary>
/// The advert system as the engine creates it: the platform's network with a banner, an interstitial and a
/// rewarded slot below it. The desktop's network has no adverts; the labelled stand-in shows the schedule.
/// <code>AdSystem / Platform: Banner, Interstitial, Rewarded</code>
/// </summary>
public static class AdSystemTemplate
{
    public static Template<AdSystem> Create() => new("AdSystem", o =>
    {
        o.Add<AdSystem>();
        var platform = new SceneObject("Platform", o);
        platform.Add<PlatformAdsProvider>();

        var banner = new SceneObject("Banner", platform).Add<PlatformBanner>();
        banner.delayLoad = 1f;
        banner.maxAspectRatio = 2f;
        new SceneObject("Interstitial", platform).Add<PlatformInterstitial>().delayLoad = 1f;
        new SceneObject("Rewarded", platform).Add<PlatformRewardedAd>().delayLoad = 1f;
    });
}
