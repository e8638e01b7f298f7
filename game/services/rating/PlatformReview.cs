using System.Collections;
using Numbo.Framework.Core.Utils;
using Numbo.Platform.Core;
using Numbo.Platform.Services;

namespace Numbo.Game.Services.Rating;

/// <summary>
/// The rating flow through the platform's review service. The service may answer on another thread; the routine
/// only looks at the answer from its own frame tick, so the game reacts on the game thread.
/// </summary>
public sealed class PlatformReview(IReviewFlow flow) : IReviewController
{
    sealed class Answer
    {
        public volatile bool Done;
        public bool Ok;
        public int Code;
    }

    public FrameRoutine RequestReview(Action<ReviewStatus>? stat) => new(Steps(stat));

    IEnumerator Steps(Action<ReviewStatus>? stat)
    {
        var status = new ReviewStatus { Success = true };
        var answer = new Answer();
        try
        {
            flow.Request((ok, code) =>
            {
                answer.Ok = ok;
                answer.Code = code;
                answer.Done = true;
            });
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Runtime.CurrentOrNull?.Log.Warn($"rating prompt: the store's flow failed to start: {e.Message}");
            answer.Done = true;
        }
        while (!answer.Done) yield return null;
        if (!answer.Ok)
        {
            status.Success = false;
            status.ErrorCode = answer.Code;
        }
        stat?.Invoke(status);
    }
}
