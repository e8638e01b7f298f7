using Numbo.Platform.Core;
using Numbo.Platform.Services;

namespace Numbo.Game.Services.Ads;

/// <summary>
/// The advert a child may choose to watch for a reward. The completion runs only when it was watched to the end;
/// closed early, it gives nothing. Either way the next one is loaded after it closes.
/// </summary>
public sealed class PlatformRewardedAd : PlatformAdSlot
{
    bool _showing;

    public override AdType Type => AdType.Rewarded;
    protected override string LogName => "Rewarded ad";

    protected override void OnLoaded() => Runtime.Log.Info("Rewarded ad loaded.");

    public override bool ShowAd(Action? onDone, Action<bool>? onClosed)
    {
        if (!IsLoaded.Value || _showing || Network is not { } network) return false;
        _showing = true;
        var started = network.Show(Kind, outcome =>
        {
            _showing = false;
            var rewarded = outcome == AdvertOutcome.Completed;
            if (rewarded) onDone?.Invoke();
            onClosed?.Invoke(rewarded);
            Reload();
        });
        if (!started) _showing = false;
        return started;
    }
}
