using Numbo.Game.Minigames.Carry;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.Tests.Minigames;

namespace Numbo.Game.Tests.Carry;

/// <summary>The bus ride has no rounds to win or lose: the child boards friends until going home.</summary>
public sealed class CarryPlaybook : GamePlaybook
{
    public override GameInfo Info => CarryGameInfo.Info;

    public override bool Ends => false;

    public override void WaitForRound(GameDriver play)
    {
        var game = new CarryGame(play);
        game.WaitForLine();
        if (!game.RunUntil(() => game.AtRest)) throw new InvalidOperationException("the bus never stood still");
    }

    public override void AnswerRound(GameDriver play, bool right) => throw new InvalidOperationException("the bus ride has no rounds");
}
