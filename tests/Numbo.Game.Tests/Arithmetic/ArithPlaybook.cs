/*
 * Lets shared tests play the counting game: each call wraps the running driver in ArithGame, and a
 * wrong answer still ends with the right card.
 */
using Numbo.Game.Minigames.Arithmetic;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.Tests.Minigames;

namespace Numbo.Game.Tests.Arithmetic;

public sealed class ArithPlaybook : GamePlaybook
{
    public override GameInfo Info => ArithGameInfo.Info;

    public override void WaitForRound(GameDriver play) => new ArithGame(play).WaitForCards();

    public override void AnswerRound(GameDriver play, bool right) => new ArithGame(play).PlayRound(wrongFirst: !right);
}
