using System.Numerics;
using BenchmarkDotNet.Attributes;
using Platform.Headless;
using Zaru.CharacterBuilding;
using Zaru.Numbo;
using Zaru.Playable;

namespace Numbo.Bench;

/// <summary>
/// The playground with every ride bought and in motion: a rider rocking on the horse, four in the turning ferris
/// wheel, four bouncing on the trampoline, one loaded in the cannon, the other characters on the lawn and 200 fruit
/// about. One frame of it, with no finger down.
/// </summary>
[MemoryDiagnoser]
public class RidesBench
{
    const int Objects = 200;

    string _dir = "";
    HeadlessHost _host = null!;

    [Params(40)]
    public int Characters;

    [GlobalSetup]
    public void Setup()
    {
        _dir = Path.Combine(Path.GetTempPath(), "numbo-bench-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(_dir);
        var store = new ProgressStore(_dir, CoinCipherConfig.Shipped().CreateCipher(null));
        store.Load();
        foreach (var id in new[] { Constants.PlayObjRockingToy, Constants.PlayObjTrampoline, Constants.PlayObjFerris, Constants.PlayObjCannon })
            store.TryUnlockPlayObj(id);
        _host = new HeadlessHost(_dir);
        var config = ZChBuilderConfigReader.LoadShipped(_host.Runtime.Resources, _host.Log);
        store.UnlockedCharacters.AddRange(config.GetRandomCharModels(Characters, new Random(3)));
        for (var i = 0; i < Objects; i++)
            store.PlayableSaveModel.objs.Add(new ZPlaySaveObjectModel
            {
                id = "Fruit" + i,
                facId = ZNPlaygroundFruit.Factory,
                pos = new ZPlayPosModel { x = i % 25 - 12, y = -3 - i / 25 % 5 },
                kv = [new ZPlayKVModel { k = "id", v = "apple" }, new ZPlayKVModel { k = "spr", v = "playground/fruit_apple" }],
            });
        store.TutorProgress.playground.isComplete = true;
        store.SaveProgress();

        NumboGame.Register(_host.Runtime.Scenes, new LaunchOptions { FirstScene = ZNPlaygroundScene.Id });
        _host.Runtime.Scenes.LoadScene(NumboGame.FirstSceneId);
        _host.RunUntil(() => _host.Scene == ZNPlaygroundScene.Id, 120);
        _host.Run(3);
        var game = _host.Get("Playground").Get<ZNPlaygroundGameController>()!;
        var tray = game.platform!;
        var chars = tray.OnTray.ToList();
        foreach (var ch in chars)
        {
            tray.RemoveCharFromPlatform(ch);
            ch.ResetParent().ResetSortGroup();
        }
        var toy = game.Objects.OfType<ZNPlaygroundRockingToy>().Single();
        var ferris = game.Objects.OfType<ZNPlaygroundFerris>().Single();
        var trampoline = game.Objects.OfType<ZNPlaygroundTrampoline>().Single();
        var cannon = game.Objects.OfType<ZNPlaygroundCannon>().Single();
        var k = 0;
        Place(chars[k++], toy.seat!.Position);
        toy.HandleDragEnd(chars[k - 1]);
        foreach (var slot in ferris.slots) slot.AddSeater(chars[k++].GetComponentOf<ZNPlaygroundCharacterSeater>()!);
        for (var i = 0; i < 4; i++)
        {
            Place(chars[k], new Vector3(trampoline.BouncePos, 0));
            trampoline.HandleDragEnd(chars[k++]);
        }
        Place(chars[k], cannon.slot!.Position);
        cannon.HandleDragEnd(chars[k++]);
        for (var i = k; i < chars.Count; i++)
            chars[i].Transform.LocalPosition = new Vector3(i % 10 * 2.6f - 12f, -2.2f - i / 10 * 1.6f, 0);
        _host.Run(120);
    }

    static void Place(ZPlayCharacter ch, Vector3 world) => ch.Transform.Position = world;

    [GlobalCleanup]
    public void Cleanup()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [Benchmark]
    public void RidesFrame() => _host.Step();
}
