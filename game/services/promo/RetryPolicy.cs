namespace Numbo.Game.Services.Promo;

/// <summary>
/// When a failed download is tried again: never sooner than the minimum delay, twice as long after every failure up
/// to a ceiling, and not at all after the last allowed attempt, so a dead server hears from the game a few times a run.
/// </summary>
public readonly record struct RetryPolicy(float DelayRetry, float MinDelay, float MaxDelay, int MaxAttempts)
{
    /// <summary>Seconds to wait after the given number of failed attempts (1 for the first failure).</summary>
    public float DelayAfter(int failures)
    {
        var first = MathF.Max(float.IsFinite(DelayRetry) ? DelayRetry : 0f, MinDelay);
        var delay = first * MathF.Pow(2f, Math.Max(failures - 1, 0));
        return MathF.Min(delay, MathF.Max(MaxDelay, first));
    }

    /// <summary>Whether another attempt follows this many failed ones.</summary>
    public bool MayRetry(int failures) => failures < MaxAttempts;
}
