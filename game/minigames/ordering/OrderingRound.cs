namespace Numbo.Game.Minigames.Ordering;

/// <summary>
/// One round of the number train: the slots from left to right, the numbers missing from them, and the row of
/// numbers the characters below hold (the missing ones among distractors, shuffled).
/// </summary>
/// <param name="ShortOfDistractors">The number range held fewer distractors than the row has room for; the row is shorter.</param>
public sealed record OrderingRound(
    IReadOnlyList<OrderingGameController.Sequence> Slots,
    IReadOnlyList<int> Missing,
    IReadOnlyList<int> Row,
    bool ShortOfDistractors)
{
    public override string ToString() => string.Join(", ", Slots) + " | row " + string.Join(", ", Row);
}
