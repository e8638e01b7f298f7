namespace Numbo.Game.State.Learning;

/// <summary>How long the child has played today, counted by the game's own frames, so no clock change undoes it.</summary>
public sealed class PlayTimeModel
{
    /// <summary>The day counted, as "yyyy-MM-dd"; it only ever moves forward.</summary>
    public string day = "";

    public double seconds;

    /// <summary>A grown-up let the child play on today past the limit.</summary>
    public bool released;
}
