using Platform.Services;

namespace Vexo.Ads;

/// <summary>
/// The platform's advert network as a provider. The network is started on the frame after the ad system starts,
/// as a network reports its start-up on a later frame; the desktop's has no adverts, so its slots never load.
/// </summary>
public sealed class VPlatformAdsProvider : VAdsProviderBase
{
    /// <summary>The network to use; the platform's when none is given (a test may give its own).</summary>
    public IAdvertProvider? network;

    bool _startPending;

    public IAdvertProvider Network => network ??= Runtime.Services.Adverts;

    public override void InitAdsProvider(VAdSystem adSystem)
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
