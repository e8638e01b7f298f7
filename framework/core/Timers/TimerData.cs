namespace Numbo.Framework.Core.Timers;

/// <summary>A duration, the time elapsed in it, and how fast it runs.</summary>
public sealed class TimerData
{
    public float Max;
    public float Cur;
    public float Multiplier = 1f;

    public TimerData() { }
    public TimerData(float max) => Max = max;
    public TimerData(TimerData other) { Max = other.Max; Cur = other.Cur; Multiplier = other.Multiplier; }
}
