using System.Numerics;
using Numbo.Framework.Core.Engine;
using Numbo.Framework.Core.Utils;
using Numbo.Game.Minigames.Arithmetic;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.State.Progress;
using Numbo.Game.Tests.Minigames;
using Numbo.Game.Tests.State;
using Numbo.Game.UI.Boot;
using Numbo.Platform.Core;
using Numbo.Platform.Headless;
using Numbo.Platform.Services;

namespace Numbo.Game.Tests.Arithmetic;

/// <summary>The counting game on the headless host, played the way a child plays it: by tapping.</summary>
public sealed class ArithGame : GameDriver
{
    public const int MaxFrames = 60 * 60;

    public ArithGame(GameDriver started) : base(started) { }

    /// <summary>Boots the app as it starts with --scene GameArithmetic; the bank may be given instead of the shipped one.</summary>
    public static ArithGame Start(string dataDir, int width = 1280, int height = 720, ArithGameQuestions? bank = null, int? seed = 7) =>
        // Rounds drawn from a seed, so a failing game can be played again.
        new(GameDriver.Start(ArithGameInfo.Info, dataDir, width, height, bank,
            built: seed is { } s ? game => ((ArithGameController)game).Random = new RoundRandom(s) : null));

    public ArithGameController Game => Host.Get("Game").Get<ArithGameController>()!;
    public IReadOnlyList<ArithAnswerCard> Cards => Game.answerContainer!.Cards;

    public new bool RunUntil(Func<bool> condition, int maxFrames = MaxFrames) => Host.RunUntil(condition, maxFrames);

    /// <summary>Waits until every card of the round has risen and every character stands in its cell.</summary>
    public void WaitForCards()
    {
        if (!RunUntil(() => Cards.Count > 0 && Cards.All(c => !c.IsAnimating) && Game.Characters.All(c => !c.IsMoving)))
            throw new InvalidOperationException($"round {Game.CurRound} never settled");
    }

    public Vector2 ScreenOf(Vector2 world) => Host.ScreenPoint(new Vector3(world, 0));

    public void Tap(ArithAnswerCard card) => Host.Tap(ScreenOf(card.Bounds.Center));

    public void Tap(ArithCountedFriend character) => Host.Tap(ScreenOf(character.Bounds.Center));

    public ArithAnswerCard RightCard => Cards.First(c => c.Answer == Game.Calculator!.Answer);
    public IEnumerable<ArithAnswerCard> WrongCards => Cards.Where(c => c.Answer != Game.Calculator!.Answer);

    /// <summary>Plays a round: optionally a wrong card first, then the right one; returns once the next round (or the end) has come.</summary>
    public void PlayRound(bool wrongFirst = false)
    {
        WaitForCards();
        var round = Game.CurRound;
        if (wrongFirst)
        {
            Tap(WrongCards.First());
            RunUntil(() => Cards.All(c => !c.IsAnimating));
        }
        Tap(RightCard);
        if (!RunUntil(() => Game.CurRound > round || Game.IsGameOver.Value))
            throw new InvalidOperationException($"round {round} never ended");
    }
}
