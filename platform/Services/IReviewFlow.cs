namespace Numbo.Platform.Services;

/// <summary>The store's in-app rating prompt; the outcome comes back later, with an error code on failure.</summary>
public interface IReviewFlow
{
    void Request(Action<bool, int> done);
}

/// <summary>The desktop has no in-app review: every request reports failure.</summary>
public sealed class NoReviewFlow : IReviewFlow
{
    public const int NotAvailable = -1;
    public void Request(Action<bool, int> done) => done(false, NotAvailable);
}
