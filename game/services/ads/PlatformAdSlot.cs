using Numbo.Framework.Core.Generic;
using Numbo.Platform.Core;
using Numbo.Platform.Services;

namespace Numbo.Game.Services.Ads;

/// <summary>
/// What every slot over the platform's network shares: wait <see cref="delayLoad"/> seconds, ask the network for an
/// advert, and watch each frame for the answer. A load that comes back with an error ends this slot's loading for
/// the rest of the run: it is logged once and never asked again.
/// </summary>
public abstract class PlatformAdSlot : Component, IAd
{
    /// <summary>Scene data.</summary>
    public float delayLoad = 1f;
    public int priority;

    enum LoadState { Idle, Waiting, Requesting, Loaded, Failed }

    LoadState _state;
    float _delayLeft;
    protected PlatformAdsProvider? _provider;

    public int Priority => priority;
    public ObservableValue<bool> IsLoaded { get; } = new(false);
    public abstract AdType Type { get; }
    public bool HasFailed => _state == LoadState.Failed;

    protected AdvertKind Kind => Type switch
    {
        AdType.Banner => AdvertKind.Banner,
        AdType.Rewarded => AdvertKind.Rewarded,
        _ => AdvertKind.Interstitial,
    };

    protected IAdvertProvider? Network => _provider?.Network;

    /// <summary>Names the slot in log lines: "Interstitial ad", "Rewarded ad".</summary>
    protected abstract string LogName { get; }

    public virtual void InitAd(IAdsProvider provider)
    {
        _provider = provider as PlatformAdsProvider;
        Reload();
    }

    public abstract bool ShowAd(Action? onDone, Action<bool>? onClosed);

    public virtual void OnDisabled() { }

    /// <summary>Unloaded, then a new request after the delay; a slot whose load failed stays as it is.</summary>
    protected void Reload()
    {
        if (_state == LoadState.Failed) return;
        IsLoaded.Next(false);
        _delayLeft = delayLoad;
        _state = LoadState.Waiting;
    }

    /// <summary>Stops for good: this slot never loads again in this run.</summary>
    protected void StopLoading() => _state = LoadState.Failed;

    protected virtual void OnLoaded() { }

    public override void Update(float dt)
    {
        switch (_state)
        {
            case LoadState.Waiting:
                _delayLeft -= dt;
                if (_delayLeft > 0f) return;
                if (Network is not { } network) return;
                _state = LoadState.Requesting;
                network.Load(Kind);
                Poll(network);
                break;
            case LoadState.Requesting when Network is { } asked:
                Poll(asked);
                break;
        }
    }

    void Poll(IAdvertProvider network)
    {
        if (network.IsLoaded(Kind))
        {
            _state = LoadState.Loaded;
            OnLoaded();
            IsLoaded.Next(true);
            return;
        }
        if (network.LoadError(Kind) is not { } error) return;
        _state = LoadState.Failed;
        Runtime.Log.Warn(string.IsNullOrWhiteSpace(error) ? $"{LogName} failed to load." : $"{LogName} failed to load with error: {error}");
    }
}
