using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Headless;
using Zaru.CharacterBuilding;
using Zaru.Numbo;
using Zaru.Playable;

namespace Numbo.Bench;

/// <summary>
/// The playground's busiest frame: every character out on the lawn, 200 fruit about, and one finger carrying a fruit
/// back and forth among the characters (every hand and mouth in reach asked each frame); and writing the layout of
/// those 200 objects.
/// </summary>
[MemoryDiagnoser]
public class PlaygroundBench
{
    const int Objects = 200;

    string _dir = "";
    HeadlessHost _host = null!;
    ZNPlaygroundGameController _game = null!;
    Vector2 _a, _b;
    bool _flip;

    [Params(10, 40)]
    public int Characters;

    [GlobalSetup]
    public void Setup()
    {
        _dir = Path.Combine(Path.GetTempPath(), "numbo-bench-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(_dir);
        var store = new ProgressStore(_dir, CoinCipherConfig.Shipped().CreateCipher(null));
        store.Load();
        _host = new HeadlessHost(_dir);
        var config = ZChBuilderConfigReader.LoadShipped(_host.Runtime.Resources, _host.Log);
        store.UnlockedCharacters.AddRange(config.GetRandomCharModels(Characters, new Random(3)));
        for (var i = 0; i < Objects; i++)
            store.PlayableSaveModel.objs.Add(new ZPlaySaveObjectModel
            {
                id = "Fruit" + i,
                facId = ZNPlaygroundFruit.Factory,
                pos = new ZPlayPosModel { x = i % 25 - 12, y = -3 - i / 25 % 5 },
                kv = [new ZPlayKVModel { k = "id", v = "apple" }, new ZPlayKVModel { k = "spr", v = ZNPlaygroundDrawings.Fruits["apple"] }],
            });
        store.TutorProgress.playground.isComplete = true;
        store.SaveProgress();

        NumboGame.Register(_host.Runtime.Scenes, new LaunchOptions { FirstScene = ZNPlaygroundScene.Id });
        _host.Runtime.Scenes.LoadScene(NumboGame.FirstSceneId);
        _host.RunUntil(() => _host.Scene == ZNPlaygroundScene.Id, 120);
        _host.Run(3);
        _game = _host.Get("Playground").Get<ZNPlaygroundGameController>()!;
        var tray = _game.platform!;
        var k = 0;
        foreach (var ch in tray.OnTray.ToList())
        {
            tray.RemoveCharFromPlatform(ch);
            ch.ResetParent().ResetSortGroup();
            ch.Transform.LocalPosition = new Vector3(k % 10 * 2.6f - 12f, -2.2f - k / 10 * 1.6f, 0);
            k++;
        }
        _host.Run(30);
        var fruit = (ZNPlaygroundFruit)_game.GetActiveObject("Fruit0")!;
        var grip = fruit.GetAbility<ICanDrag>()!.DragBounds.Center;
        _a = _host.ScreenPoint(new Vector3(grip, 0));
        _b = _host.ScreenPoint(new Vector3(grip.X + 3f, grip.Y + 1f, 0));
        _host.PointerDown(_a);
        _host.Step();
        for (var i = 0; i < 60; i++) CarryFrame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.PointerUp(_a);
        _host.Step();
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [Benchmark]
    public void CarryFrame()
    {
        _flip = !_flip;
        _host.PointerMove(_flip ? _b : _a);
        _host.Step();
    }

    [Benchmark]
    public void SaveLayout() => _game.SaveAll();
}
