namespace Zaru;

public partial class ZaruTimeTracker
{
    /// <summary>Whole seconds elapsed and the fraction of the total.</summary>
    public readonly record struct ProgressEv(int Duration, float Percentage);
}
