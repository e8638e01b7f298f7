using Vexo.Ads;
using Vexo.Core;

namespace Zaru.Numbo;

/// <summary>
/// Numbo's advert system: the banner goes up as soon as one has loaded and stays for the run; the interstitial
/// is offered when the child leaves a game that counts a play; the rewarded advert pays for the wheel's second spin.
/// </summary>
public sealed class ZNAdSystem : VAdSystem, IInterstitialOffer
{
    ZNSystem? _system;
    IAd? _banner;

    public IAd? Banner => _banner;

    public override void StartSystem(VEngine gameEngine)
    {
        _system = gameEngine.GetSystem<ZNSystem>(false);
        OnAdLoaded += ad =>
        {
            if (ad.Type != AdType.Banner || IsDisabled.Value) return;
            _banner = ad;
            ad.ShowAd(null);
        };
        base.StartSystem(gameEngine);
    }

    /// <summary>Offers an interstitial; true when one started.</summary>
    public bool ShowInterstitial() => Show(AdType.Interstitial, null);
}
