/*
 * Adapts the compare game to the GamePlaybook base: each call wraps the driver it is given in a
 * new CompareGame and delegates.
 */
using Numbo.Game.Minigames.Compare;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.Tests.Minigames;

namespace Numbo.Game.Tests.Compare;

public sealed class ComparePlaybook : GamePlaybook
{
    public override GameInfo Info => CompareGameInfo.Info;

    public override void WaitForRound(GameDriver play) => new CompareGame(play).WaitForSigns();

    public override void AnswerRound(GameDriver play, bool right) => new CompareGame(play).Answer(right);
}
