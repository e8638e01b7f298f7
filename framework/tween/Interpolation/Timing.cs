using Numbo.Framework.Tween.Easings;

namespace Numbo.Framework.Tween.Interpolation;

/// <summary>How one interpolation plays: pass length, start delay, curve and repeats.</summary>
public class Timing
{
    /// <summary>Length of one pass in seconds.</summary>
    public float dur;

    /// <summary>Wait before the first pass, in seconds; 0 for none.</summary>
    public float dly;

    public Easing easing;

    /// <summary>0 plays once; N above 0 plays once and N more times; below 0 loops without end.</summary>
    public int repeat;

    public Timing(float duration, float delay, Easing eas, int rep)
    {
        dur = duration;
        dly = delay;
        easing = eas;
        repeat = rep;
    }

    public Timing(float duration, Easing easing) : this(duration, 0f, easing, 0) { }

    public Timing(float duration, float delay, Easing easing) : this(duration, delay, easing, 0) { }

    public Timing(float duration) : this(duration, 0f, Easing.Linear, 0) { }

    public Timing(float duration, float delay) : this(duration, delay, Easing.Linear, 0) { }

    public Timing(float duration, int repeat) : this(duration, 0f, Easing.Linear, repeat) { }

    public Timing(Timing other) : this(other.dur, other.dly, other.easing, other.repeat) { }
}
