using Platform;
using Vexo.Ads;

namespace Zaru.Numbo;

/// <summary>
/// The advert system as the engine creates it: the platform's network with a banner, an interstitial and a
/// rewarded slot below it. The desktop's network has no adverts; the labelled stand-in shows the schedule.
/// <code>ZNAdSystem / Platform: Banner, Interstitial, Rewarded</code>
/// </summary>
public static class ZNAdSystemTemplate
{
    public static Template<ZNAdSystem> Create() => new("ZNAdSystem", o =>
    {
        o.Add<ZNAdSystem>();
        var platform = new SceneObject("Platform", o);
        platform.Add<VPlatformAdsProvider>();

        var banner = new SceneObject("Banner", platform).Add<VPlatformBanner>();
        banner.delayLoad = 1f;
        banner.maxAspectRatio = 2f;
        new SceneObject("Interstitial", platform).Add<VPlatformInterstitial>().delayLoad = 1f;
        new SceneObject("Rewarded", platform).Add<VPlatformReward>().delayLoad = 1f;
    });
}
