using Numbo.Tools.AudioGen.Dsp;

namespace Numbo.Tools.AudioGen.Instruments;

/// <summary>The short fall to zero at the end of every swept tone and noise burst.</summary>
public static class EndTaper
{
    public const double Seconds = 0.008;

    public static double At(double t, double duration, double taper) =>
        taper > 0 ? Env.Rise((duration - t) / taper) : 1.0;
}
