namespace Numbo.Tools.AudioGen.Dsp;

/// <summary>Envelope shapes, all functions of time in seconds.</summary>
public static class Env
{
    /// <summary>Raised-cosine rise from 0 at x = 0 to 1 at x = 1; smooth at both ends.</summary>
    public static double Rise(double x)
    {
        if (x <= 0) return 0;
        if (x >= 1) return 1;
        return 0.5 - 0.5 * Math.Cos(Math.PI * x);
    }

    /// <summary>A struck sound: a short smooth rise, then exponential decay with time constant tau.</summary>
    public static double Perc(double t, double attack, double tau)
    {
        if (t < 0) return 0;
        double rise = attack > 0 ? Rise(t / attack) : 1;
        return rise * Math.Exp(-t / tau);
    }

    /// <summary>1 until gate, then a smooth fall that reaches exactly 0 at gate + release.</summary>
    public static double Release(double t, double gate, double release)
    {
        if (t <= gate) return 1;
        if (release <= 0 || t >= gate + release) return 0;
        return 1 - Rise((t - gate) / release);
    }

    /// <summary>A held sound: smooth rise over attack, hold, smooth fall to 0 at duration.</summary>
    public static double Swell(double t, double duration, double attack, double release)
    {
        if (t < 0 || t >= duration) return 0;
        double a = attack > 0 ? Rise(t / attack) : 1;
        double r = release > 0 ? Rise((duration - t) / release) : 1;
        return Math.Min(a, r);
    }

    /// <summary>As <see cref="Swell"/>, with straight rise and fall: no lingering near zero at the ends.</summary>
    public static double StraightSwell(double t, double duration, double attack, double release)
    {
        if (t < 0 || t >= duration) return 0;
        double a = attack > 0 ? Math.Min(1, t / attack) : 1;
        double r = release > 0 ? Math.Min(1, (duration - t) / release) : 1;
        return Math.Min(a, r);
    }

    /// <summary>Rises to 1 at peak then falls back to 0 at duration (a hump, for whooshes).</summary>
    public static double Hump(double t, double duration, double peak)
    {
        if (t <= 0 || t >= duration) return 0;
        return t < peak ? Rise(t / peak) : 1 - Rise((t - peak) / (duration - peak));
    }
}
