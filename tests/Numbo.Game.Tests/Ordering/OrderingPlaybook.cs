/*
 * Plays ordering rounds through the common GamePlaybook contract, wrapping the given driver in a
 * fresh OrderingGame on each call.
 */
using Numbo.Game.Minigames.Ordering;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.Tests.Minigames;

namespace Numbo.Game.Tests.Ordering;

public sealed class OrderingPlaybook : GamePlaybook
{
    public override GameInfo Info => OrderingGameInfo.Info;

    public override void WaitForRound(GameDriver play) => new OrderingGame(play).WaitForFilling();

    public override void AnswerRound(GameDriver play, bool right)
    {
        var game = new OrderingGame(play);
        game.WaitForFilling();
        // Read before the slots are filled, since the wait below ends only when the counter passes
        // this value or the game ends.
        var round = game.Game.CurRound;
        game.FillRound(right);
        if (!game.RunUntil(() => game.Game.CurRound > round || game.Game.IsGameOver.Value))
            throw new InvalidOperationException($"train {round} never left");
    }
}
