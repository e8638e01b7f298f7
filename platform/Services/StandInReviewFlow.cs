namespace Numbo.Platform.Services;

/// <summary>A review flow for tests: completes, or fails with a chosen code, when asked.</summary>
public sealed class StandInReviewFlow : IReviewFlow
{
    public bool Succeeds { get; set; } = true;
    public int ErrorCode { get; set; } = 1;
    public int Requests { get; private set; }

    public void Request(Action<bool, int> done)
    {
        Requests++;
        done(Succeeds, Succeeds ? 0 : ErrorCode);
    }
}
