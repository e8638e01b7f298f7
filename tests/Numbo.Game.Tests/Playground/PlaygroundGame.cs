using System.Numerics;
using Numbo.Framework.Core.Engine;
using Numbo.Game.Characters;
using Numbo.Game.Characters.Config;
using Numbo.Game.Playground;
using Numbo.Game.Playground.Characters;
using Numbo.Game.Playground.Objects;
using Numbo.Game.Playground.Tray;
using Numbo.Game.State.Models;
using Numbo.Game.State.Progress;
using Numbo.Game.State.Serialization;
using Numbo.Game.Tests.State;
using Numbo.Platform.Audio;
using Numbo.Platform.Core;
using Numbo.Platform.Headless;
using Numbo.Platform.Resources;
using Numbo.Platform.Services;

namespace Numbo.Game.Tests.Playground;

/// <summary>
/// The playground on the headless host, opened the way the app opens it with --scene MyPlayground, over a save folder
/// an earlier run left: the child's characters, and whatever the layout held. Fingers press, move and lift frame by frame.
/// </summary>
public sealed class PlaygroundGame
{
    PlaygroundGame(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }
    public string Folder => Host.Runtime.Services.DataFolder.Path;

    /// <summary>An earlier run: <paramref name="characters"/> owned characters (ids "kid0", "kid1"...) and these layout records.</summary>
    public static void Prepare(string dir, int characters, params PlayObjectSaveModel[] records) => Prepare(dir, characters, true, records);

    /// <summary>As above; <paramref name="tutorialDone"/> false leaves the playground's own tutorial still to come.</summary>
    public static void Prepare(string dir, int characters, bool tutorialDone, params PlayObjectSaveModel[] records)
    {
        var store = StoreFactory.Progress(dir);
        var log = new RecordingLog();
        var config = BuilderConfigReader.LoadShipped(new ResourceStore(HeadlessHost.DefaultAssetsRoot(), log, new RecordingAudioDevice()), log);
        var models = config.GetRandomCharModels(characters, new Random(4));
        for (var i = 0; i < models.Count; i++) models[i].id = "kid" + i;
        store.UnlockedCharacters.AddRange(models);
        store.PlayableSaveModel.objs.AddRange(records);
        store.TutorProgress.gameBlocks.isComplete = true;
        store.TutorProgress.selectChar.isComplete = true;
        store.TutorProgress.menu.curIdx = 2;
        store.TutorProgress.menu.isComplete = true;
        store.TutorProgress.playground.isComplete = tutorialDone;
        store.SaveProgress();
    }

    public static PlayObjectSaveModel Fruit(string id, int x, int y, string plant = "apple", string? sprite = null) => new()
    {
        id = id,
        facId = GardenFruit.Factory,
        pos = new PlayPositionModel { x = x, y = y },
        kv = [new PlayKeyValueModel { k = "id", v = plant }, new PlayKeyValueModel { k = "spr", v = sprite ?? PlaygroundDrawings.Fruits.GetValueOrDefault(plant, "playground/garden/" + plant + "_fruit") }],
    };

    /// <param name="clock">The local time the platform clock starts at (the host's default when none).</param>
    /// <param name="seed">Seeds every random draw, as --seed does.</param>
    public static PlaygroundGame Start(string dir, int width = 1280, int height = 720, DateTime? clock = null, int? seed = null)
    {
        var host = new HeadlessHost(dir, width, height, clockStart: clock, seed: seed);
        var scenes = host.Runtime.Scenes;
        NumboGame.Register(scenes, new LaunchOptions { FirstScene = PlaygroundScene.Id });
        scenes.LoadScene(NumboGame.FirstSceneId);
        if (!host.RunUntil(() => host.Scene == PlaygroundScene.Id, 120)) throw new InvalidOperationException($"the playground did not open ({host.Scene})");
        host.Run(3);
        return new PlaygroundGame(host);
    }

    /// <summary>The playground a longer run has just opened on <paramref name="host"/>.</summary>
    public static PlaygroundGame Attach(HeadlessHost host) => new(host);

    public PlaygroundController Game => Host.Get("Playground").Get<PlaygroundController>()!;
    public CharacterTray Tray => Game.platform!;
    public TrayButton Button => Tray.toggler!;
    public ProgressSystem System => GameEngine.Instance!.GetSystem<ProgressSystem>(true)!;

    public PlaygroundCharacter Character(string id) => (PlaygroundCharacter)Game.GetActiveObject(id)!;
    public GardenFruit Fruit(string id) => (GardenFruit)Game.GetActiveObject(id)!;

    public Vector2 Screen(Vector2 world) => Host.ScreenPoint(new Vector3(world, 0));
    public Vector2 Screen(Vector3 world) => Host.ScreenPoint(world);

    public void Run(int frames) => Host.Run(frames);
    public bool RunUntil(Func<bool> condition, int maxFrames = 600) => Host.RunUntil(condition, maxFrames);

    // ---- fingers, one frame per step ---------------------------------------------------------------------

    public void Down(Vector2 world, int finger = 0)
    {
        Host.PointerDown(Screen(world), finger);
        Host.Step();
    }

    /// <summary>Moves a finger in a few steps, one frame each, from where it is to <paramref name="world"/>.</summary>
    public void MoveTo(Vector2 from, Vector2 world, int finger = 0, int steps = 6)
    {
        for (var i = 1; i <= steps; i++)
        {
            Host.PointerMove(Screen(Vector2.Lerp(from, world, i / (float)steps)), finger);
            Host.Step();
        }
    }

    public void Up(Vector2 world, int finger = 0)
    {
        Host.PointerUp(Screen(world), finger);
        Host.Step();
    }

    public void Drag(Vector2 from, Vector2 to, int finger = 0, int steps = 6)
    {
        Down(from, finger);
        MoveTo(from, to, finger, steps);
        Up(to, finger);
    }

    public void Tap(Vector2 world) => Host.Tap(Screen(world));

    public void OpenTray()
    {
        Tap(Button.Pos);
        RunUntil(() => !Tray.IsSliding);
    }

    /// <summary>Where to press to pick a character up: the middle of its body.</summary>
    public static Vector2 Grip(PlaygroundCharacter ch) => ch.DragBounds.Center;

    public ProgressSystem.ProgressModel Saved() =>
        SaveSerializer.Create(NullSaveLog.Instance).TryLoad<ProgressSystem.ProgressModel>(Path.Combine(Folder, "zn.json")).Value
        ?? throw new InvalidOperationException("no progress file");

    public static PlayObjectSaveModel? Record(ProgressSystem.ProgressModel progress, string id) =>
        progress.play.objs.FirstOrDefault(o => o.id == id);

    public void Home()
    {
        Host.Tap("Canvas/Home");
        RunUntil(() => Host.Scene != PlaygroundScene.Id, 240);
    }

    public IEnumerable<string> Warnings => Host.Log.Entries.Where(e => e.Level == LogLevel.Warn).Select(e => e.Message);
}
