using System.Numerics;
using Platform;
using Platform.Headless;
using Vexo.Core;
using Vexo.Serialization;
using Zaru.CharacterBuilding;
using Zaru.Numbo.Tests.State;
using Zaru.Playable;

namespace Zaru.Numbo.Tests.Playground;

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
    public static void Prepare(string dir, int characters, params ZPlaySaveObjectModel[] records) => Prepare(dir, characters, true, records);

    /// <summary>As above; <paramref name="tutorialDone"/> false leaves the playground's own tutorial still to come.</summary>
    public static void Prepare(string dir, int characters, bool tutorialDone, params ZPlaySaveObjectModel[] records)
    {
        var store = StoreFactory.Progress(dir);
        var log = new RecordingLog();
        var config = ZChBuilderConfigReader.LoadShipped(new Platform.Resources.ResourceStore(HeadlessHost.DefaultAssetsRoot(), log, new Platform.Audio.RecordingAudioDevice()), log);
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

    public static ZPlaySaveObjectModel Fruit(string id, int x, int y, string plant = "apple", string? sprite = null) => new()
    {
        id = id,
        facId = ZNPlaygroundFruit.Factory,
        pos = new ZPlayPosModel { x = x, y = y },
        kv = [new ZPlayKVModel { k = "id", v = plant }, new ZPlayKVModel { k = "spr", v = sprite ?? ZNPlaygroundDrawings.Fruits.GetValueOrDefault(plant, "playground/garden/" + plant + "_fruit") }],
    };

    /// <param name="clock">The local time the platform clock starts at (the host's default when none).</param>
    public static PlaygroundGame Start(string dir, int width = 1280, int height = 720, DateTime? clock = null)
    {
        var host = new HeadlessHost(dir, width, height, clockStart: clock);
        var scenes = host.Runtime.Scenes;
        NumboGame.Register(scenes, new LaunchOptions { FirstScene = ZNPlaygroundScene.Id });
        scenes.LoadScene(NumboGame.FirstSceneId);
        if (!host.RunUntil(() => host.Scene == ZNPlaygroundScene.Id, 120)) throw new InvalidOperationException($"the playground did not open ({host.Scene})");
        host.Run(3);
        return new PlaygroundGame(host);
    }

    /// <summary>The playground a longer run has just opened on <paramref name="host"/>.</summary>
    public static PlaygroundGame Attach(HeadlessHost host) => new(host);

    public ZNPlaygroundGameController Game => Host.Get("Playground").Get<ZNPlaygroundGameController>()!;
    public ZNPlaygroundPlatform Tray => Game.platform!;
    public ZNPlaygroundBtnTogglePlatform Button => Tray.toggler!;
    public ZNSystem System => VEngine.Instance!.GetSystem<ZNSystem>(true)!;

    public ZPlayCharacter Character(string id) => (ZPlayCharacter)Game.GetActiveObject(id)!;
    public ZNPlaygroundFruit Fruit(string id) => (ZNPlaygroundFruit)Game.GetActiveObject(id)!;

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
    public static Vector2 Grip(ZPlayCharacter ch) => ch.DragBounds.Center;

    public ZNSystem.ProgressModel Saved() =>
        ZNSaveSerializer.Create(NullSaveLog.Instance).TryLoad<ZNSystem.ProgressModel>(Path.Combine(Folder, "zn.json")).Value
        ?? throw new InvalidOperationException("no progress file");

    public static ZPlaySaveObjectModel? Record(ZNSystem.ProgressModel progress, string id) =>
        progress.play.objs.FirstOrDefault(o => o.id == id);

    public void Home()
    {
        Host.Tap("Canvas/Home");
        RunUntil(() => Host.Scene != ZNPlaygroundScene.Id, 240);
    }

    public IEnumerable<string> Warnings => Host.Log.Entries.Where(e => e.Level == LogLevel.Warn).Select(e => e.Message);
}
