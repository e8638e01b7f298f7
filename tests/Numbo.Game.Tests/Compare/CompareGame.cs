using System.Numerics;
using Numbo.Framework.Core.Engine;
using Numbo.Framework.Core.Utils;
using Numbo.Game.Minigames.Compare;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.State.Progress;
using Numbo.Game.Tests.Minigames;
using Numbo.Game.Tests.State;
using Numbo.Game.UI.Boot;
using Numbo.Platform.Core;
using Numbo.Platform.Headless;
using Numbo.Platform.Services;

namespace Numbo.Game.Tests.Compare;

/// <summary>The compare game on the headless host, played by tapping its sign buttons.</summary>
public sealed class CompareGame : GameDriver
{
    public CompareGame(GameDriver started) : base(started) { }

    /// <summary>Boots the app as it starts with --scene GameCompare, with the given bank in place of the shipped one.</summary>
    public static CompareGame Start(string dataDir, int width = 1280, int height = 720, CompareGameQuestions? bank = null) =>
        new(GameDriver.Start(CompareGameInfo.Info, dataDir, width, height, bank));

    public CompareGameController Game => Host.Get("Game").Get<CompareGameController>()!;

    /// <summary>Waits until the friends stand still and every sign has risen.</summary>
    public void WaitForSigns()
    {
        if (!RunUntil(() => Game.CanTapAnswer.Value && Game.answerGroup!.Answers.All(a => !a.IsMoving)))
            throw new InvalidOperationException($"round {Game.CurRound} never offered its signs");
    }

    public SignButton Sign(Comparison type) => Game.answerGroup!.Answers.First(a => a.Model == type);

    public Vector2 ScreenOf(SignButton sign) => Host.ScreenPoint(sign.Transform.Position);

    public void Tap(Comparison type) => Host.Tap(ScreenOf(Sign(type)));

    /// <summary>The numbers as the child reads them on the two balloons, left then right.</summary>
    public (string? Left, string? Right) Balloons => (Host.Text("Game/Left/Friend/Rig/Number"), Host.Text("Game/Right/Friend/Rig/Number"));

    /// <summary>Waits for the next round (or the game's end) after a verdict.</summary>
    public void WaitForNextRound(int round)
    {
        if (!RunUntil(() => Game.CurRound > round || Game.IsGameOver.Value))
            throw new InvalidOperationException($"round {round} never ended");
    }

    /// <summary>Answers the round in play right, or with the first wrong sign, and waits for the next round.</summary>
    public void Answer(bool right)
    {
        WaitForSigns();
        var round = Game.CurRound;
        var sign = right ? Game.CurAnswer : Game.answerGroup!.Offered.First(t => t != Game.CurAnswer);
        Tap(sign);
        WaitForNextRound(round);
    }
}
