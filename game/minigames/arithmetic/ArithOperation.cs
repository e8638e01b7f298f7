namespace Numbo.Game.Minigames.Arithmetic;

/// <summary>How a round's groups are combined; stored in the question bank by number or by name.</summary>
public enum ArithOperation
{
    Addition = 0,
    Subtraction = 1,
    Multiplication = 2,
    Division = 3,
}

public static class ArithOperationExt
{
    /// <summary>The operation's sign as written in a sum ("+", "-", "x", "/"); empty for a value the game does not know.</summary>
    public static string Symbol(this ArithOperation operation) => operation switch
    {
        ArithOperation.Addition => "+",
        ArithOperation.Subtraction => "-",
        ArithOperation.Multiplication => "x",
        ArithOperation.Division => "/",
        _ => "",
    };

    public static bool IsKnown(this ArithOperation operation) => operation is >= ArithOperation.Addition and <= ArithOperation.Division;
}
