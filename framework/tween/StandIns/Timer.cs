namespace Vexo.Chrono;

// Stand-in until the framework's own timers land on main; dropped at that merge.
public class Timer
{
    readonly TimerData _data;

    public Timer(float max) => _data = new TimerData { Max = max };

    public void Reset() => _data.Cur = 0f;

    public float GetCurrentTime() => _data.Cur;

    public float GetPercentage() => _data.Cur / _data.Max;

    public bool UpdateTimer(float dT)
    {
        _data.Cur += _data.Multiplier * dT;
        return _data.Cur <= _data.Max;
    }
}
