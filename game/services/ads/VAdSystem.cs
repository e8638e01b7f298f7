using Platform;
using Vexo.Core;
using Vexo.Generic;

namespace Vexo.Ads;

/// <summary>
/// The advert system: it starts every advert network below it, keeps one pool per kind of advert, and shows the
/// best loaded advert of a kind when asked. While <see cref="IsDisabled"/> is true nothing is shown.
/// </summary>
public class VAdSystem : Component, ISystem
{
    public event Action<IAd>? OnAdLoaded;
    public event Action<IAd>? OnAdUnloaded;

    public VObservable<bool> IsDisabled { get; } = new(false);

    readonly List<VAdsProviderBase> _adsProviders = [];
    readonly Dictionary<AdType, AdPool> _adPools = new()
    {
        [AdType.Banner] = new AdPool(AdType.Banner),
        [AdType.Interstitial] = new AdPool(AdType.Interstitial),
        [AdType.Rewarded] = new AdPool(AdType.Rewarded),
    };

    public IReadOnlyList<VAdsProviderBase> Providers => _adsProviders;
    public AdPool Pool(AdType type) => _adPools[type];

    /// <summary>Whether an advert of this kind could be shown now.</summary>
    public bool IsAvailable(AdType type) => !IsDisabled.Value && _adPools[type].GetAvailableAd() is not null;

    public bool Show(AdType type, Action? onComplete) => Show(type, onComplete, null);

    /// <summary>Shows the best loaded advert of the kind; false, with no other effect, when none could show.</summary>
    public bool Show(AdType type, Action? onComplete, Action<bool>? onClosed) =>
        !IsDisabled.Value && _adPools[type].Show(onComplete, onClosed);

    public virtual void InitSystem() { }

    public virtual void StartSystem(VEngine gameEngine)
    {
        OnAdLoaded += ad => _adPools[ad.Type].Add(ad);
        foreach (var provider in SceneObject.GetAllInChildren<VAdsProviderBase>(includeInactive: true))
        {
            _adsProviders.Add(provider);
            provider.InitAdsProvider(this);
        }
    }

    public virtual void UpdateSystem(float dt) { }

    internal void RaiseLoaded(IAd ad, bool loaded)
    {
        if (loaded) OnAdLoaded?.Invoke(ad);
        else OnAdUnloaded?.Invoke(ad);
    }
}
