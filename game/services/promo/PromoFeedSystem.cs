using Numbo.Framework.Core.Engine;
using Numbo.Framework.Core.Generic;
using Numbo.Framework.Core.Utils;
using Numbo.Platform.Core;

namespace Numbo.Game.Services.Promo;

/// <summary>
/// Fetches the promotion feed once per run from the address in the game's configuration and publishes it on
/// <see cref="Model"/>. A failed download (no answer in time, a status other than 200, a body too big or not the
/// feed) is tried again after a growing delay, a few times at most. A build without an address fetches nothing.
/// </summary>
public sealed class PromoFeedSystem : Component, ISystem
{
    /// <summary>A retry never follows sooner than this, whatever the configuration says.</summary>
    public const float MinDelayRetry = 5f;

    /// <summary>Scene data.</summary>
    public string baseUrl = "";
    public string modelName = "";
    public float delayRetry = 30f;
    public float maxDelayRetry = 600f;
    public int maxAttempts = 5;
    public float timeoutSeconds = 10f;
    public long maxBytes = 256 * 1024;

    /// <summary>Scene data: the maker's other apps for the more-games icon, in display order.</summary>
    public List<MoreGamesTile.AppModel> moreGames = [];

    public ObservableValue<PromoFeedModel?> Model { get; } = new(null);

    JsonDownloader<PromoFeedModel>? _modelDownloader;
    FrameRoutine? _download;
    float? _timerRetry;
    Uri? _address;

    public int Attempts { get; private set; }
    public int Failures { get; private set; }
    public bool IsWaitingToRetry => _timerRetry is not null;
    public bool HasGivenUp { get; private set; }

    RetryPolicy Policy => new(delayRetry, MinDelayRetry, maxDelayRetry, maxAttempts);

    public void InitSystem()
    {
        if (string.IsNullOrWhiteSpace(baseUrl)) return;
        _address = FeedAddress.Build(baseUrl, modelName, out var reason);
        if (_address is null)
        {
            Runtime.Log.Warn($"promotion feed: {reason}; nothing is fetched");
            return;
        }
        _modelDownloader = new JsonDownloader<PromoFeedModel>
        {
            Timeout = TimeSpan.FromSeconds(Math.Max(timeoutSeconds, 0.1f)),
            MaxBytes = Math.Max(maxBytes, 1),
        };
        Download();
    }

    public void StartSystem(GameEngine gameEngine) { }

    public void UpdateSystem(float dt)
    {
        if (_download is not null && !_download.Update()) _download = null;
        if (_timerRetry is not { } left) return;
        left -= dt;
        if (left > 0f)
        {
            _timerRetry = left;
            return;
        }
        _timerRetry = null;
        Download();
    }

    void Download()
    {
        if (_modelDownloader is null || _address is null) return;
        Attempts++;
        _download = _modelDownloader.Download(_address.AbsoluteUri, OnDownloaded);
        if (!_download.Update()) _download = null;
    }

    void OnDownloaded(DownloadResponse<PromoFeedModel> response)
    {
        if (!response.IsError && response.Data is { } model)
        {
            var cleared = model.Sanitise();
            if (cleared > 0) Runtime.Log.Warn($"promotion feed: {cleared} address(es) that are not web pages were left out");
            Model.Next(model);
            return;
        }
        Failures++;
        if (!Policy.MayRetry(Failures))
        {
            HasGivenUp = true;
            Runtime.Log.Warn($"promotion feed: no feed after {Failures} attempts; not tried again this run");
            return;
        }
        _timerRetry = Policy.DelayAfter(Failures);
    }
}
