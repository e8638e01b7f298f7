using Numbo.Framework.Core.Engine;
using Numbo.Framework.Core.Generic;
using Numbo.Game.State.Progress;
using Numbo.Platform.Core;

namespace Numbo.Game.Services.Ads;

/// <summary>
/// The advert system: it starts every advert network below it, keeps one pool per kind of advert, and shows the
/// best loaded advert of a kind when asked. While <see cref="IsDisabled"/> is true nothing is shown.
/// The banner goes up as soon as one has loaded and stays for the run; the interstitial is offered when the child
/// leaves a game that counts a play; the rewarded advert pays for the wheel's second spin.
/// </summary>
public sealed class AdSystem : Component, ISystem, IInterstitialOffer
{
    IAd? _banner;

    public event Action<IAd>? OnAdLoaded;
    public event Action<IAd>? OnAdUnloaded;

    public ObservableValue<bool> IsDisabled { get; } = new(false);

    readonly List<AdsProviderBase> _adsProviders = [];
    readonly Dictionary<AdType, AdPool> _adPools = new()
    {
        [AdType.Banner] = new AdPool(AdType.Banner),
        [AdType.Interstitial] = new AdPool(AdType.Interstitial),
        [AdType.Rewarded] = new AdPool(AdType.Rewarded),
    };

    public IReadOnlyList<AdsProviderBase> Providers => _adsProviders;
    public AdPool Pool(AdType type) => _adPools[type];

    /// <summary>Whether an advert of this kind could be shown now.</summary>
    public bool IsAvailable(AdType type) => !IsDisabled.Value && _adPools[type].GetAvailableAd() is not null;

    public bool Show(AdType type, Action? onComplete) => Show(type, onComplete, null);

    /// <summary>Shows the best loaded advert of the kind; false, with no other effect, when none could show.</summary>
    public bool Show(AdType type, Action? onComplete, Action<bool>? onClosed) =>
        !IsDisabled.Value && _adPools[type].Show(onComplete, onClosed);

    /// <summary>The banner on screen, once one has loaded.</summary>
    public IAd? Banner => _banner;

    public void InitSystem() { }

    public void StartSystem(GameEngine gameEngine)
    {
        OnAdLoaded += ad =>
        {
            if (ad.Type != AdType.Banner || IsDisabled.Value) return;
            _banner = ad;
            ad.ShowAd(null);
        };
        OnAdLoaded += ad => _adPools[ad.Type].Add(ad);
        foreach (var provider in SceneObject.GetAllInChildren<AdsProviderBase>(includeInactive: true))
        {
            _adsProviders.Add(provider);
            provider.InitAdsProvider(this);
        }
    }

    public void UpdateSystem(float dt) { }

    /// <summary>Offers an interstitial; true when one started.</summary>
    public bool ShowInterstitial() => Show(AdType.Interstitial, null);

    internal void RaiseLoaded(IAd ad, bool loaded)
    {
        if (loaded) OnAdLoaded?.Invoke(ad);
        else OnAdUnloaded?.Invoke(ad);
    }
}
