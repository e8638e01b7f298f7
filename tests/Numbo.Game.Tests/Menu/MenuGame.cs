using System.Text.Json;
using Numbo.Framework.Core.Engine;
using Numbo.Game.Minigames;
using Numbo.Game.Minigames.Blocks;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.State;
using Numbo.Game.State.Models;
using Numbo.Game.State.Progress;
using Numbo.Game.State.Settings;
using Numbo.Game.UI.Loader;
using Numbo.Game.UI.Menu;
using Numbo.Game.UI.Tutorial;
using Numbo.Platform.Headless;
using Numbo.Platform.Services;

namespace Numbo.Game.Tests.Menu;

/// <summary>
/// The whole game on the headless host, from boot through the intro, with the scenes the tour visits
/// stood in for. Several runs may share one save folder, as restarts of the app do.
/// </summary>
public sealed class MenuGame
{
    public MenuGame(string dataDir, bool withTourScenes = true, Action<HeadlessHost>? beforeStart = null, bool realBlocks = false, IReadOnlyList<GameInfo>? games = null, int width = 1280, int height = 720, int? child = null)
    {
        Host = new HeadlessHost(dataDir, width, height);
        var scenes = Host.Runtime.Scenes;
        NumboGame.Register(scenes, new LaunchOptions { Games = games ?? GameList.All, Child = child });
        if (withTourScenes)
        {
            if (!realBlocks) scenes.Register(BlocksGameInfo.Id, _ => StandInScene.Build("audio/bgm/blocks"));
            scenes.Register(Constants.SceneSelectCharacter, _ => StandInScene.Build("audio/bgm/select"));
            scenes.Register(Constants.ScenePlayground, _ => StandInScene.Build("audio/bgm/playground"));
        }
        scenes.SceneLoaded += (scene, _) => Loads.Add(scene.Name);
        beforeStart?.Invoke(Host);
        scenes.LoadScene(NumboGame.FirstSceneId);
        Host.RunUntil(() => Loads.Count >= 2, 10);
    }

    /// <summary>A game whose tour was finished on an earlier run, settled in the menu.</summary>
    public static MenuGame WithTourDone(string dataDir, Action<HeadlessHost>? beforeStart = null, IReadOnlyList<GameInfo>? games = null)
    {
        var first = new MenuGame(dataDir);
        first.RunUntilIn(Constants.SceneMenu);
        first.System.TutorProgress.menu.isComplete = true;
        first.System.TutorProgress.menu.curIdx = TutorMenuModel.LastStep;
        first.System.SaveProgress();
        var game = new MenuGame(dataDir, beforeStart: beforeStart, games: games);
        game.RunUntilIn(Constants.SceneMenu);
        return game;
    }

    public HeadlessHost Host { get; }
    public string DataDir => Host.Runtime.Services.DataFolder.Path;

    /// <summary>Every scene that was built, in order.</summary>
    public List<string> Loads { get; } = [];

    public string Scene => Host.Scene;
    public ProgressSystem System => Engine.GetSystem<ProgressSystem>(true)!;
    public SettingsSystem Settings => Engine.GetSystem<SettingsSystem>(true)!;
    public SceneLoader Loader => Engine.GetSystem<SceneLoader>(true)!;
    public GameEngine Engine => GameEngine.Instance!;

    public MenuController Menu => Host.Get("Menu").Get<MenuController>()!;
    public MenuTutorial Tutor => Host.Get("Tutor").Get<MenuTutorial>()!;
    public StandInScene Game => Host.Get("Game").Get<StandInScene>()!;

    /// <summary>Runs until <paramref name="name"/> has been built again and the loader's cover has gone.</summary>
    public void RunUntilLoadedAgain(string name, int maxFrames = 1200)
    {
        var before = Loads.Count;
        if (!Host.RunUntil(() => Loads.Count > before && Scene == name && !Loader.IsLoading, maxFrames))
            throw new Xunit.Sdk.XunitException($"{name} was not loaded again; in {Scene}, loader {Loader.State}");
        Host.Step();
    }

    /// <summary>Runs until the scene is <paramref name="name"/> and the loader's cover has gone.</summary>
    public void RunUntilIn(string name, int maxFrames = 1200)
    {
        if (!Host.RunUntil(() => Scene == name && !Loader.IsLoading, maxFrames))
            throw new Xunit.Sdk.XunitException($"never settled in {name}; in {Scene}, loader {Loader.State}");
        // The scene's objects start on the frame after it is built.
        Host.Step();
    }

    /// <summary>Runs until the tutor has started speaking the pointing chunk (the bubble's next button, as a child taps it).</summary>
    public void RunTutorToPointing()
    {
        Host.RunUntil(() => Tutor.Dialogue?.Controller.CurTextIdx == 0 && Tutor.Dialogue.btnNext!.ActiveInHierarchy);
        Host.Tap(Tutor.Dialogue!.btnNext!.Path);
        Host.RunUntil(() => Tutor.EnabledSceneIds.Count > 0, 120);
    }

    public void TapPlace(string place) => Host.Tap($"{MenuScene.PlacesRoot}/{place}/Drawing");

    /// <summary>The volume the scene music named <paramref name="clip"/> plays at now; null when it is not playing.</summary>
    public float? MusicVolume(string clip) =>
        Host.Audio.Playing.Where(p => p.Path == "audio/bgm/" + clip).Select(p => (float?)p.Volume).FirstOrDefault();

    public int SoundsPlayed(string id) => Host.Audio.History.Count(p => p.Path == "audio/sfx/" + id);

    public T ReadSave<T>(string file) => JsonSerializer.Deserialize<T>(File.ReadAllText(Path.Combine(DataDir, file)), new JsonSerializerOptions { IncludeFields = true })!;
}
