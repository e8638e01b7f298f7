using Numbo.Framework.Core.Utils;

namespace Numbo.Game.Services.Rating;

/// <summary>Runs a store's rating flow as a routine advanced once per frame, reporting how it went to <c>stat</c>.</summary>
public interface IReviewController
{
    FrameRoutine RequestReview(Action<ReviewStatus>? stat);
}
