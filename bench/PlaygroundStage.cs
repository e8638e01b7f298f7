using System.Numerics;
using Numbo.Game;
using Numbo.Game.Characters;
using Numbo.Game.Characters.Config;
using Numbo.Game.Playground;
using Numbo.Game.Playground.Characters;
using Numbo.Game.Playground.Objects;
using Numbo.Game.State.Cipher;
using Numbo.Game.State.Models;
using Numbo.Game.State.Progress;
using Numbo.Platform.Headless;

namespace Numbo.Bench;

/// <summary>
/// The playground as the benchmarks open it: a fresh save folder with the characters and the fruit, the first
/// visit's tutorial already done and coins enough for anything, the scene open and settled.
/// </summary>
sealed class PlaygroundStage : IDisposable
{
    PlaygroundStage(string dir, HeadlessHost host, PlaygroundController game)
    {
        Dir = dir;
        Host = host;
        Game = game;
    }

    public string Dir { get; }
    public HeadlessHost Host { get; }
    public PlaygroundController Game { get; }

    /// <param name="prepare">Anything more the save should hold (beds, bowls, unlocked rides), before it is written.</param>
    public static PlaygroundStage Open(int characters, int fruit, string fruitId, Action<ProgressStore>? prepare = null)
    {
        var dir = Path.Combine(Path.GetTempPath(), "numbo-bench-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(dir);
        var store = new ProgressStore(dir, CoinCipherConfig.Shipped().CreateCipher(null));
        store.Load();
        var host = new HeadlessHost(dir);
        var config = BuilderConfigReader.LoadShipped(host.Runtime.Resources, host.Log);
        store.UnlockedCharacters.AddRange(config.GetRandomCharModels(characters, new Random(3)));
        for (var i = 0; i < fruit; i++)
            store.PlayableSaveModel.objs.Add(new PlayObjectSaveModel
            {
                id = "Fruit" + i,
                facId = GardenFruit.Factory,
                pos = new PlayPositionModel { x = i % 25 - 12, y = -3 - i / 25 % 5 },
                kv = [new PlayKeyValueModel { k = "id", v = fruitId }, new PlayKeyValueModel { k = "spr", v = PlaygroundDrawings.Fruits[fruitId] }],
            });
        store.TutorProgress.playground.isComplete = true;
        store.ChangeCoins(1_000_000);
        prepare?.Invoke(store);
        store.SaveProgress();

        NumboGame.Register(host.Runtime.Scenes, new LaunchOptions { FirstScene = PlaygroundScene.Id });
        host.Runtime.Scenes.LoadScene(NumboGame.FirstSceneId);
        host.RunUntil(() => host.Scene == PlaygroundScene.Id, 120);
        host.Run(3);
        return new PlaygroundStage(dir, host, host.Get("Playground").Get<PlaygroundController>()!);
    }

    /// <summary>Takes every character off the tray into the scene, in the tray's order.</summary>
    public List<PlaygroundCharacter> TakeEveryoneOffTheTray()
    {
        var tray = Game.platform!;
        var characters = tray.OnTray.ToList();
        foreach (var ch in characters)
        {
            tray.RemoveCharFromPlatform(ch);
            ch.ResetParent().ResetSortGroup();
        }
        return characters;
    }

    /// <summary>Where the k-th character stands on the lawn: rows of ten in front of the fence.</summary>
    public static Vector3 LawnSpot(int k) => new(k % 10 * 2.6f - 12f, -2.2f - k / 10 * 1.6f, 0);

    public void Dispose()
    {
        try { Directory.Delete(Dir, true); } catch (IOException) { }
    }
}
