namespace Numbo.Framework.Core.Timers;

/// <summary>Counts up by the frame time its owner gives it; nothing here reads a clock.</summary>
public sealed class Timer
{
    readonly TimerData _data;

    public Timer(TimerData timerData) => _data = new TimerData(timerData);
    public Timer(int max) => _data = new TimerData(max);
    public Timer(float max) => _data = new TimerData(max);

    public TimerData Data => _data;

    public void Reset() => _data.Cur = 0f;

    /// <summary>Gives time back, never below zero nor past the end.</summary>
    public void AddTime(float time) => _data.Cur = Math.Clamp(_data.Cur - time, 0f, Math.Max(_data.Max, 0f));

    public float GetCurrentTime() => _data.Cur;
    public float GetDeltaTime() => _data.Max - _data.Cur;

    /// <summary>Elapsed over duration; a timer with no duration is already complete.</summary>
    public float GetPercentage() => _data.Max <= 0f ? 1f : _data.Cur / _data.Max;

    /// <summary>True while still running; false once the elapsed time has passed the duration.</summary>
    public bool UpdateTimer(float dT)
    {
        _data.Cur += _data.Multiplier * dT;
        return _data.Cur <= _data.Max;
    }
}
