namespace Numbo.Game.Services.Rating;

/// <summary>How a rating prompt went: whether the store's flow ran without error (it alone knows if a dialog showed).</summary>
public sealed class ReviewStatus
{
    public bool Success { get; set; }

    /// <summary>The platform's error code when the flow failed; 0 otherwise.</summary>
    public int ErrorCode { get; set; }
}
