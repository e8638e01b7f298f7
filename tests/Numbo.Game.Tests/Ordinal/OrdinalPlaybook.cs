/*
 * Plays rounds of the ordinal game for a test driver: waits for a question, taps the right or a
 * wrong tag, then runs until the round number rises or the game is over.
 */
using Numbo.Game.Minigames.Ordinal;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.Tests.Minigames;

namespace Numbo.Game.Tests.Ordinal;

public sealed class OrdinalPlaybook : GamePlaybook
{
    public override GameInfo Info => OrdinalGameInfo.Info;

    public override void WaitForRound(GameDriver play) => new OrdinalGame(play).WaitForQuestion();

    public override void AnswerRound(GameDriver play, bool right)
    {
        var game = new OrdinalGame(play);
        game.WaitForQuestion();
        // Read before the tap, because the tap can move the number on.
        var round = game.Game.CurRound;
        game.Tap(right ? game.RightTag : game.WrongTag);
        if (!game.RunUntil(() => game.Game.CurRound > round || game.Game.IsGameOver.Value))
            throw new InvalidOperationException($"round {round} never ended");
    }
}
