using Numbo.Framework.Core.Generic;
using Numbo.Platform.Core;

namespace Numbo.Game.Services.Ads;

/// <summary>An advert network and the slots below it in the hierarchy; a network says when it is ready, then the slots load.</summary>
public abstract class AdsProviderBase : Component, IAdsProvider
{
    /// <summary>Scene data: start no network at all; use the network's test adverts.</summary>
    public bool isDisabled;
    public bool isTestMode;

    public ObservableValue<bool> IsInitialized { get; } = new(false);
    public bool IsTestMode => isTestMode;
    public IReadOnlyList<IAd> Ads => _ads;

    protected AdSystem? _adSystem;
    protected readonly List<IAd> _ads = [];

    public virtual void InitAdsProvider(AdSystem adSystem)
    {
        _adSystem = adSystem;
        _ads.Clear();
        _ads.AddRange(SceneObject.GetAllInChildren<IAd>(includeInactive: true));
        adSystem.IsDisabled.Subscribe(disabled =>
        {
            if (!disabled) return;
            foreach (var ad in _ads) ad.OnDisabled();
        });
    }

    /// <summary>The network is ready: every slot reports its loads to the ad system and starts loading.</summary>
    protected void InitAds()
    {
        IsInitialized.Next(true);
        foreach (var ad in _ads)
        {
            var slot = ad;
            slot.IsLoaded.Subscribe(loaded => _adSystem?.RaiseLoaded(slot, loaded));
            slot.InitAd(this);
        }
    }

    public IAd? GetAdByType(AdType type) => _ads.FirstOrDefault(a => a.Type == type);
}
