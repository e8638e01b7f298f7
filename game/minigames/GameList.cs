using Numbo.Game.Minigames.Arithmetic;
using Numbo.Game.Minigames.Blocks;
using Numbo.Game.Minigames.Carry;
using Numbo.Game.Minigames.Compare;
using Numbo.Game.Minigames.Ordering;
using Numbo.Game.Minigames.Ordinal;
using Numbo.Game.Minigames.Shared;

namespace Numbo.Game.Minigames;

/// <summary>
/// Every math game of Numbo, in the order of the menu: the first stands on the hill beside the character stage
/// and the playground, the others on the meadow below. Adding a game is its folder and one line here.
/// </summary>
public static class GameList
{
    public static readonly IReadOnlyList<GameInfo> All =
    [
        BlocksGameInfo.Info,
        OrderingGameInfo.Info,
        CompareGameInfo.Info,
        OrdinalGameInfo.Info,
        ArithGameInfo.Info,
        CarryGameInfo.Info,
    ];
}
