/*
 * Lets code that knows only GamePlaybook play the blocks game, by wrapping the given driver in a
 * BlocksGame for each call.
 */
using Numbo.Game.Minigames.Blocks;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.Tests.Minigames;

namespace Numbo.Game.Tests.Blocks;

public sealed class BlocksPlaybook : GamePlaybook
{
    public override GameInfo Info => BlocksGameInfo.Info;

    public override bool CanMiss => false;

    public override void WaitForRound(GameDriver play) => new BlocksGame(play).WaitForPlay();

    /// <summary>
    /// The right flag is not read: the round is solved either way, in line with CanMiss being
    /// false.
    /// </summary>
    public override void AnswerRound(GameDriver play, bool right)
    {
        var game = new BlocksGame(play);
        game.WaitForPlay();
        var round = game.Game.CurRound;
        game.SolveRound();
        // The game can end instead of moving to another round, so either outcome finishes the
        // wait.
        if (!game.RunUntil(() => game.Game.CurRound > round || game.Game.IsGameOver.Value))
            throw new InvalidOperationException($"round {round} never ended");
    }
}
