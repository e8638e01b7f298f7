using Numbo.Platform.Services;

namespace Numbo.Game.Services.Ads;

/// <summary>The full-screen advert between two games. It stays loaded while on screen and loads the next one when closed.</summary>
public sealed class PlatformInterstitial : PlatformAdSlot
{
    bool _showing;

    public override AdType Type => AdType.Interstitial;
    protected override string LogName => "Interstitial ad";

    public override bool ShowAd(Action? onDone, Action<bool>? onClosed)
    {
        if (!IsLoaded.Value || _showing || Network is not { } network) return false;
        _showing = true;
        var started = network.Show(Kind, outcome =>
        {
            _showing = false;
            onDone?.Invoke();
            onClosed?.Invoke(outcome == AdvertOutcome.Completed);
            Reload();
        });
        if (!started) _showing = false;
        return started;
    }
}
