using System.Numerics;
using Numbo.Framework.Core.Engine;
using Numbo.Game.Characters;
using Numbo.Game.Characters.Builder;
using Numbo.Game.Characters.Config;
using Numbo.Game.Characters.Select;
using Numbo.Game.State;
using Numbo.Game.State.Models;
using Numbo.Game.State.Progress;
using Numbo.Game.State.Serialization;
using Numbo.Game.UI.Loader;
using Numbo.Platform.Headless;
using Numbo.Tests.Shared;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Select;

/// <summary>
/// The game on the headless host, started the way the app starts it, with a save folder that a test may fill
/// first through the progress store (as an earlier run would have left it).
/// </summary>
public sealed class CharacterScreens : IDisposable
{
    /// <summary>A place for a run that only prepares the save files, and where "Menu" leads while the game has no menu.</summary>
    public const string Stage = "TestStage";

    readonly TempDir _dir = new();

    public HeadlessHost Host { get; private set; } = null!;
    public string DataDir => _dir.Path;
    public string ProgressPath => _dir.File("zn.json");
    public string TutorPath => _dir.File("tutor.json");

    public ProgressSystem System => GameEngine.Instance?.GetSystem<ProgressSystem>(true) ?? throw new InvalidOperationException("no engine");

    /// <summary>An earlier run: the store is filled and written, and the app closes.</summary>
    public CharacterScreens Prepare(Action<ProgressSystem> fill)
    {
        Boot(Stage);
        fill(System);
        System.SaveProgress();
        Host.Runtime.Quit();
        return this;
    }

    /// <summary>Starts the game on <paramref name="firstScene"/> and waits until it is showing.</summary>
    public CharacterScreens Boot(string firstScene, int width = 1280, int height = 720)
    {
        Host = new HeadlessHost(_dir.Path, width, height);
        var scenes = Host.Runtime.Scenes;
        NumboGame.Register(scenes, new LaunchOptions { FirstScene = firstScene });
        if (!scenes.IsRegistered(Stage)) scenes.Register(Stage, _ => { });
        if (!scenes.IsRegistered(Constants.SceneMenu)) scenes.Register(Constants.SceneMenu, _ => { });
        scenes.LoadScene(NumboGame.FirstSceneId);
        Assert.True(Host.RunUntil(() => Host.Scene == firstScene, 30), $"the game did not reach {firstScene}, it shows {Host.Scene}");
        Host.Run(2);
        return this;
    }

    /// <summary>Owned characters and a finished tour up to this screen, the way a child who has played would have them.</summary>
    public static Action<ProgressSystem> Owning(int count, bool tutorialDone = true, int seed = 3) => system =>
    {
        var config = BuilderConfigReader.LoadShipped(system.Runtime.Resources, system.Runtime.Log);
        system.UnlockedCharacters.AddRange(config.GetRandomCharModels(count, new Random(seed)));
        system.TutorProgress.gameBlocks.isComplete = true;
        system.TutorProgress.menu.curIdx = tutorialDone ? 2 : 1;
        system.TutorProgress.selectChar.isComplete = tutorialDone;
    };

    public SelectScreenController Select => Host.Get("Select").Get<SelectScreenController>()!;
    public BuilderController Builder => Host.Get("Builder").Get<BuilderController>()!;

    public void Tap(string path) => Host.Tap(path);

    /// <summary>Runs until <paramref name="scene"/> shows, its controllers have started and the loader's cover is gone.</summary>
    public bool WaitFor(string scene, int maxFrames = 240)
    {
        var loader = GameEngine.Instance?.GetSystem<SceneLoader>(false);
        if (!Host.RunUntil(() => Host.Scene == scene && loader is not { IsLoading: true }, maxFrames)) return false;
        Host.Run(2);
        return true;
    }

    /// <summary>A press and release at one point within a single frame gap, as a quick finger would.</summary>
    public void QuickTap(Vector2 at)
    {
        Host.PointerDown(at);
        Host.Step();
        Host.PointerUp(at);
        Host.Step();
    }

    public string SavedProgress => File.ReadAllText(ProgressPath);

    public ProgressSystem.ProgressModel ReadProgress()
    {
        var serializer = SaveSerializer.Create(NullSaveLog.Instance);
        return serializer.TryLoad<ProgressSystem.ProgressModel>(ProgressPath).Value ?? throw new InvalidOperationException("no progress file");
    }

    public TutorProgressModel ReadTutor()
    {
        var serializer = SaveSerializer.Create(NullSaveLog.Instance);
        return serializer.TryLoad<TutorProgressModel>(TutorPath).Value ?? throw new InvalidOperationException("no tutor file");
    }

    public int Played(string sound) => Host.Audio.History.Count(p => p.Path.EndsWith("/" + sound, StringComparison.Ordinal));

    public void Dispose() => _dir.Dispose();
}
