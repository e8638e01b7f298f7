namespace Zaru.Numbo;

/// <summary>
/// Every math game of Numbo, in the order of the menu: the first stands on the hill beside the character stage
/// and the playground, the others on the meadow below. Adding a game is its folder and one line here.
/// </summary>
public static class ZNGames
{
    public static readonly IReadOnlyList<ZNGameInfo> All =
    [
        BlocksGameInfo.Info,
        OrderingGameInfo.Info,
        CompareGameInfo.Info,
        OrdinalGameInfo.Info,
        ArithGameInfo.Info,
        CarryGameInfo.Info,
    ];
}
