namespace Numbo.Game.Minigames.Arithmetic;

/// <summary>One round's sum: the groups' counts in order and the operation that folds them into the answer.</summary>
public sealed class ArithCalculator(ArithOperation operation)
{
    public readonly List<int> numbers = [];
    public readonly ArithOperation operation = operation;

    public string Operation => operation.Symbol();

    /// <summary>The counts folded from left to right; 0 for no counts. Dividing by 0 gives 0 rather than failing.</summary>
    public int Answer
    {
        get
        {
            if (numbers.Count == 0) return 0;
            var result = numbers[0];
            for (var i = 1; i < numbers.Count; i++)
            {
                var a = numbers[i];
                result = operation switch
                {
                    ArithOperation.Addition => result + a,
                    ArithOperation.Subtraction => result - a,
                    ArithOperation.Multiplication => result * a,
                    ArithOperation.Division => a switch
                    {
                        0 => 0,
                        -1 => -result,
                        _ => result / a,
                    },
                    _ => result,
                };
            }
            return result;
        }
    }

    public override string ToString() => numbers.Count == 0 ? "(no numbers)" : string.Join($" {Operation} ", numbers) + $" = {Answer}";
}
