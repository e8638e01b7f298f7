using ComboModel = Numbo.Game.Minigames.Blocks.BlocksGameController.ComboModel;

namespace Numbo.Game.Minigames.Blocks;

/// <summary>
/// The two rounds of the first game, the same for every child: each is solved by one trade, which the tutor
/// points out (a 2 from the left box for a 1 from the right one).
/// </summary>
public static class BlocksTutorialRounds
{
    public static List<List<ComboModel>> Create() =>
    [
        [new ComboModel(2, 1, 2), new ComboModel(3, 1, 1)],
        [new ComboModel(3, 2, 2), new ComboModel(4, 1, 2)],
    ];
}
