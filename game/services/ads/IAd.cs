using Numbo.Framework.Core.Generic;

namespace Numbo.Game.Services.Ads;

/// <summary>One advert slot: it loads an advert, shows it when asked, and loads the next one after it closes.</summary>
public interface IAd
{
    /// <summary>Lower values are shown first.</summary>
    int Priority { get; }

    /// <summary>True while an advert is ready to show.</summary>
    ObservableValue<bool> IsLoaded { get; }

    AdType Type { get; }

    /// <summary>
    /// Whether showing started. <paramref name="onDone"/> is the slot's completion (an interstitial closed, a
    /// rewarded advert's reward earned); <paramref name="onClosed"/> is told when the advert has gone, and whether
    /// it was watched to the end.
    /// </summary>
    bool ShowAd(Action? onDone, Action<bool>? onClosed);

    bool ShowAd(Action? onDone) => ShowAd(onDone, null);

    /// <summary>Start loading.</summary>
    void InitAd(IAdsProvider provider);

    /// <summary>Adverts were switched off.</summary>
    void OnDisabled();
}
