using System.Numerics;
using Numbo.Framework.Core.Engine;
using Numbo.Framework.Core.Utils;
using Numbo.Game.Minigames.Arithmetic;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.State.Progress;
using Numbo.Game.Tests.State;
using Numbo.Game.UI.Boot;
using Numbo.Platform.Core;
using Numbo.Platform.Headless;
using Numbo.Platform.Services;

namespace Numbo.Game.Tests.Arithmetic;

/// <summary>The counting game on the headless host, played the way a child plays it: by tapping.</summary>
public sealed class ArithGame
{
    public const int MaxFrames = 60 * 60;

    ArithGame(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }
    public string Folder => Host.Runtime.Services.DataFolder.Path;

    /// <summary>Boots the app as it starts with --scene GameArithmetic; the bank may be given instead of the shipped one.</summary>
    public static ArithGame Start(string dataDir, int width = 1280, int height = 720, ArithGameQuestions? bank = null, int? seed = 7)
    {
        var host = new HeadlessHost(dataDir, width, height);
        NumboGame.Register(host.Runtime.Scenes, new LaunchOptions { FirstScene = ArithScene.Id });
        if (bank is not null)
        {
            var systems = GameSystems.Templates();
            systems[0] = new Template("ProgressSystem", o => o.Add<ProgressSystem>().questionBanks[ArithGameInfo.Id] = bank);
            host.Runtime.Scenes.Register(NumboGame.FirstSceneId, _ =>
            {
                new SceneObject("Engine").Add<GameEngine>().systemTemplates = systems;
                new SceneObject("Boot").Add<BootLoader>().nextScene = ArithScene.Id;
            });
        }
        // Rounds drawn from a seed, so a failing game can be played again.
        if (seed is { } s)
            host.Runtime.Scenes.SceneLoaded += (scene, _) =>
            {
                if (scene.Name == ArithScene.Id && host.Find("Game")?.Get<ArithGameController>() is { } game) game.Random = new RoundRandom(s);
            };
        host.Runtime.Scenes.LoadScene(NumboGame.FirstSceneId);
        if (!host.RunUntil(() => host.Scene == ArithScene.Id)) throw new InvalidOperationException("the counting game did not open");
        host.Step();
        return new ArithGame(host);
    }

    public ArithGameController Game => Host.Get("Game").Get<ArithGameController>()!;
    public ProgressSystem System => GameEngine.Instance!.GetSystem<ProgressSystem>(true)!;
    public GameEndingController Ending => Game.ending!;
    public IReadOnlyList<ArithAnswerCard> Cards => Game.answerContainer!.Cards;

    public bool RunUntil(Func<bool> condition, int maxFrames = MaxFrames) => Host.RunUntil(condition, maxFrames);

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

    public void WaitForWheel()
    {
        if (!RunUntil(() => Ending.LuckySpin is { btn.CanTap: true, IsMoving: false }))
            throw new InvalidOperationException("the prize wheel never became ready");
    }

    public void TapWheelButton()
    {
        var c = Ending.LuckySpin!.btn!.tapRenderers[0].WorldBounds.Center;
        Host.Tap(ScreenOf(c));
    }

    /// <summary>The coins as the next start of the game reads them from "zn.json".</summary>
    public int CoinsOnDisk => StoreFactory.Progress(Folder).Coins;
}
