using System.Numerics;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.Tests.Minigames;

namespace Numbo.Game.Tests.StarTap;

/// <summary>The test game of the round flow, played as a child plays it: a tap on the star, or one beside it first.</summary>
public sealed class StarTapPlaybook : GamePlaybook
{
    public override GameInfo Info => StarTapGame.Info;

    public override void WaitForRound(GameDriver play) => play.RunUntil(() => play.Controller.CurRound >= 0);

    public override void AnswerRound(GameDriver play, bool right)
    {
        var game = (StarTapGame)play.Controller;
        var round = game.CurRound;
        if (!right) game.Answer(false);
        play.Host.Tap(play.Host.ScreenPoint(Vector3.Zero));
        if (!play.RunUntil(() => game.CurRound > round || game.IsGameOver.Value)) throw new InvalidOperationException($"round {round} never ended");
    }
}
