namespace Vexo;

// Stand-in until the framework's own counter lands on main; dropped at that merge.
public class CapacityData
{
    public int Max;
    public int Cur;

    public CapacityData(int max) => Max = max;

    public bool IsFull => Cur == Max;

    public bool Add()
    {
        if (Cur == Max) return false;
        Cur++;
        return true;
    }
}
