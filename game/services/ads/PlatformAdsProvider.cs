using Numbo.Platform.Core;
using Numbo.Platform.Services;

namespace Numbo.Game.Services.Ads;

/// <summary>
/// The platform's advert network as a provider. The network is started on the frame after the ad system starts,
/// as a network reports its start-up on a later frame; the desktop's has no adverts, so its slots never load.
/// </summary>
public sealed class PlatformAdsProvider : AdsProviderBase
{
    /// <summary>The network to use; the platform's when none is given (a test may give its own).</summary>
    public IAdvertProvider? network;

    bool _startPending;

    public IAdvertProvider Network => network ??= Runtime.Services.Adverts;

    public override void InitAdsProvider(AdSystem adSystem)
    {
        base.InitAdsProvider(adSystem);
        if (adSystem.IsDisabled.Value || isDisabled) return;
        _startPending = true;
    }

    public override void Update(float dt)
    {
        if (!_startPending) return;
        _startPending = false;
        InitAds();
    }
}
