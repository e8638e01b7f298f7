namespace Vexo.Chrono;

// Stand-in until the framework's own timers land on main; dropped at that merge.
public class TimerData
{
    public float Max;
    public float Cur;
    public float Multiplier = 1f;
}
