namespace Numbo.Game.Minigames.Compare;

/// <summary>The sign between the two numbers, read left to right: <see cref="LessThan"/> means the left one is smaller.</summary>
public enum Comparison
{
    Equal = 0,
    GreaterThan = 1,
    LessThan = 2,
}
