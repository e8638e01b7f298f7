namespace Numbo.Game.Minigames.Shared;

/// <summary>
/// How hard one level of a game is, as that game measures it: up to three numbers, the most telling first (the
/// compare game's largest number, the counting game's operation, the ordinal game's line-up length). One level is
/// harder than another when its first number is larger, or the first are equal and its second is larger, and so on.
/// </summary>
public readonly record struct Hardness(int First, int Second = 0, int Third = 0) : IComparable<Hardness>
{
    public int CompareTo(Hardness other) => (First, Second, Third).CompareTo((other.First, other.Second, other.Third));

    public static bool operator >(Hardness a, Hardness b) => a.CompareTo(b) > 0;
    public static bool operator <(Hardness a, Hardness b) => a.CompareTo(b) < 0;
    public static bool operator >=(Hardness a, Hardness b) => a.CompareTo(b) >= 0;
    public static bool operator <=(Hardness a, Hardness b) => a.CompareTo(b) <= 0;

    public override string ToString() => $"({First}, {Second}, {Third})";
}
