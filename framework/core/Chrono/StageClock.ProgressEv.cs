namespace Numbo.Framework.Core.Chrono;

public partial class StageClock
{
    /// <summary>Whole seconds elapsed and the fraction of the total.</summary>
    public readonly record struct ProgressEv(int Duration, float Percentage);
}
