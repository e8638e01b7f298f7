using Numbo.Framework.Core.Engine;
using Numbo.Framework.Core.Utils;
using Numbo.Game.State.Progress;
using Numbo.Platform.Core;

namespace Numbo.Game.Services.Rating;

/// <summary>
/// Asks the store for its rating dialog now and then (the progress store decides when), and knows this build's
/// store page for the rate-us buttons. Each request runs as its own routine; nothing is retried or remembered.
/// </summary>
public sealed class ReviewSystem : Component, ISystem, IReviewOffer
{
    /// <summary>Scene data: the store this build is for, and its store page per store.</summary>
    public string store = StorePlatform.StoreDesktop;
    public PerStoreText rateUsUrl = new();

    IReviewController? _reviewController;
    StorePlatform? _platformChecker;
    readonly List<FrameRoutine> _routines = [];

    public StorePlatform PlatformChecker => _platformChecker ??= new StorePlatform(store);

    /// <summary>This build's store page, or "" when it has none (the rate-us buttons then stay hidden).</summary>
    public string RateUsLink => rateUsUrl.Get(PlatformChecker).Trim();

    public bool HasController => _reviewController is not null;

    public void InitSystem() => _platformChecker = new StorePlatform(store);

    public void StartSystem(GameEngine gameEngine)
    {
        if (PlatformChecker.HasReviewFlow) _reviewController = new PlatformReview(Runtime.Services.Review);
    }

    public void UpdateSystem(float dt)
    {
        for (var i = _routines.Count - 1; i >= 0; i--)
            if (!_routines[i].Update()) _routines.RemoveAt(i);
    }

    /// <summary>Starts the store's rating flow; without one, reports failure at once.</summary>
    public void Show(Action<ReviewStatus>? stat)
    {
        if (_reviewController is null)
        {
            stat?.Invoke(new ReviewStatus());
            return;
        }
        var routine = _reviewController.RequestReview(stat);
        // The first step runs now, so a flow that answers at once is over before the next frame.
        if (routine.Update()) _routines.Add(routine);
    }

    public void ShowReview() => Show(status =>
    {
        if (!status.Success) Runtime.Log.Info($"rating prompt: the store's flow did not run (code {status.ErrorCode})");
    });
}
