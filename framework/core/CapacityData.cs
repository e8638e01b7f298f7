namespace Numbo.Framework.Core;

/// <summary>A counter between 0 and a maximum (rounds done out of rounds, tasks done out of tasks).</summary>
public sealed class CapacityData
{
    readonly int _initCur;

    public CapacityData(int max) : this(max, 0) { }

    public CapacityData(int max, int cur)
    {
        Max = max;
        Cur = _initCur = cur;
    }

    public CapacityData(CapacityData other) : this(other.Max, other.Cur) { }

    public int Max { get; set; }
    public int Cur { get; set; }

    /// <summary>Cur over Max; 0 when there is no maximum.</summary>
    public float DecimalPercentage => Max == 0 ? 0f : (float)Cur / Max;
    public float Percentage => DecimalPercentage * 100f;
    public bool IsAny => Cur > 0;
    public bool IsFull => Cur == Max;

    public bool Add()
    {
        if (Cur == Max) return false;
        Cur++;
        return true;
    }

    public bool Remove()
    {
        var ok = Cur - 1 >= 0;
        Cur = Math.Max(Cur - 1, 0);
        return ok;
    }

    public void Reset() => Cur = _initCur;

    public override string ToString() => $"{Cur}/{Max}";
}
