using System.Numerics;
using Numbo.Framework.Core.Engine;
using Numbo.Game.Minigames;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.State.Progress;
using Numbo.Game.Tests.State;
using Numbo.Game.UI.Boot;
using Numbo.Platform.Core;
using Numbo.Platform.Headless;
using Numbo.Platform.Scenes;

namespace Numbo.Game.Tests.Minigames;

/// <summary>
/// One math game on the headless host, started as the app starts with --scene and the game's id: the engine's
/// systems, the game's bank (or one given in its place), the game's scene. What every game has in common is
/// reached from here; each game's own driver adds its pieces and the taps that play them.
/// </summary>
public class GameDriver
{
    GameDriver(HeadlessHost host, GameInfo info)
    {
        Host = host;
        Info = info;
    }

    /// <summary>A game's own driver over the game this one started.</summary>
    protected GameDriver(GameDriver started) : this(started.Host, started.Info) { }

    public HeadlessHost Host { get; }
    public GameInfo Info { get; }
    public string Folder => Host.Runtime.Services.DataFolder.Path;

    /// <param name="bank">Read in place of the shipped bank.</param>
    /// <param name="games">The app's list of games (the shipped one, with this game put in or added).</param>
    /// <param name="systems">The engine's systems in place of the game's own.</param>
    /// <param name="built">Called on the game's controller as its scene is built, before its first frame.</param>
    public static GameDriver Start(GameInfo info, string dataDir, int width = 1280, int height = 720, IQuestionBank? bank = null,
        IReadOnlyList<GameInfo>? games = null, List<Template>? systems = null, Action<MinigameController>? built = null)
    {
        if (bank is not null) info = info with { ParseBank = (_, _, _) => bank };
        var list = (games ?? GameList.All).Where(g => g.Id != info.Id).Append(info).ToList();
        var host = new HeadlessHost(dataDir, width, height);
        NumboGame.Register(host.Runtime.Scenes, new LaunchOptions { FirstScene = info.Id, Games = list });
        if (systems is not null)
            host.Runtime.Scenes.Register(NumboGame.FirstSceneId, _ =>
            {
                new SceneObject("Engine").Add<GameEngine>().systemTemplates = systems;
                new SceneObject("Boot").Add<BootLoader>().nextScene = info.Id;
            });
        if (built is not null && info.Build is { } build)
            host.Runtime.Scenes.Register(info.Id, scene =>
            {
                build(scene);
                built(scene.Find("Game")!.Get<MinigameController>()!);
            });
        host.Runtime.Scenes.LoadScene(NumboGame.FirstSceneId);
        if (!host.RunUntil(() => host.Scene == info.Id && host.Find("Game") is not null))
            throw new InvalidOperationException($"the game {info.Id} did not open");
        host.Step();
        return new GameDriver(host, info);
    }

    /// <summary>A driver over a game the host has already opened (from the menu, say).</summary>
    public static GameDriver Attach(HeadlessHost host, GameInfo info) => new(host, info);

    public MinigameController Controller => Host.Get("Game").Get<MinigameController>()!;
    public ProgressSystem System => GameEngine.Instance!.GetSystem<ProgressSystem>(true)!;
    public GameEndingController Ending => Controller.ending!;

    /// <summary>The coins as the next start of the game reads them from "zn.json".</summary>
    public int CoinsOnDisk => StoreFactory.Progress(Folder).Coins;

    public bool RunUntil(Func<bool> condition, int maxFrames = 1200) => Host.RunUntil(condition, maxFrames);

    public Vector2 ScreenOf(Vector3 world) => Host.ScreenPoint(world);

    public void WaitForWheel()
    {
        if (!RunUntil(() => Ending.LuckySpin is { btn.CanTap: true, IsMoving: false }, 3600))
            throw new InvalidOperationException("the prize wheel never became ready");
    }

    public void TapWheelButton()
    {
        var btn = Ending.LuckySpin!.btn!;
        Host.Tap(ScreenOf(new Vector3(btn.tapRenderers[0].WorldBounds.Center, 0)));
    }
}
