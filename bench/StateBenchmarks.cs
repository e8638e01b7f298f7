using BenchmarkDotNet.Attributes;
using Numbo.Game.State;
using Numbo.Game.State.Cipher;
using Numbo.Game.State.Models;
using Numbo.Game.State.Progress;
using Numbo.Game.State.Serialization;
using Numbo.Game.State.Settings;

namespace Numbo.Bench;

/// <summary>
/// Saving a large progress record and loading the save files at start-up: a child with 40 characters,
/// 30 garden beds and 200 objects in the playground.
/// </summary>
[MemoryDiagnoser]
public class StateBenchmarks
{
    string _folder = "";
    ProgressStore _store = null!;
    JsonDataSerializer _serializer = null!;
    byte[] _damaged = [];

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "numbo-bench-state-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        _serializer = SaveSerializer.Create();
        _store = new ProgressStore(_folder, CoinCipherConfig.Shipped().CreateCipher(), serializer: _serializer);
        _store.Load();
        FillLargeProgress(_store);
        new SettingsStore(_folder).Load();
        _damaged = System.Text.Encoding.UTF8.GetBytes(File.ReadAllText(_store.ProgressPath).Replace("\"lastDuration\":7,", "\"lastDuration\":NaN,"));
        Console.WriteLine($"// zn.json {new FileInfo(_store.ProgressPath).Length} bytes, tutor.json {new FileInfo(_store.TutorPath).Length} bytes");
    }

    /// <summary>Reading the large record when one value in it breaks the JSON (a bare NaN): the lenient reading of every other value.</summary>
    [Benchmark]
    public int SalvageProgress() => _serializer.Parse<ProgressSystem.ProgressModel>(_damaged).Value!.ch.Count;

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    /// <summary>A coin change: re-encrypts the balance and writes "zn.json" atomically (temporary file, flush to disk, rename).</summary>
    [Benchmark]
    public void SaveProgress() => _store.ChangeCoins(_store.Coins % 2 == 0 ? 1 : -1);

    /// <summary>The JSON text of the large record alone, without the disk.</summary>
    [Benchmark]
    public int SerializeProgress() => _serializer.Serialize(_store.ProgressModel).Length;

    /// <summary>What the game does at start: read and check the three save files and decrypt the balance.</summary>
    [Benchmark]
    public int StartUpLoad()
    {
        var store = new ProgressStore(_folder, CoinCipherConfig.Shipped().CreateCipher());
        store.Load();
        var settings = new SettingsStore(_folder);
        settings.Load();
        return store.Coins + store.UnlockedCharacters.Count + (settings.Model.sfxOn ? 1 : 0);
    }

    static void FillLargeProgress(ProgressStore store)
    {
        for (var i = 0; i < 40; i++) store.UnlockedCharacters.Add(Constants.DefaultCharModel());
        for (var i = 0; i < 30; i++)
        {
            var bed = store.GetPlantProgress($"Soil{i + 1}");
            bed.plantId = "carrot";
            bed.stepIdx = i % 3;
            bed.lastDuration = i * 7;
            bed.lastSavedTicks = DateTime.Now.Ticks;
        }
        for (var i = 0; i < 200; i++)
            store.PlayableSaveModel.objs.Add(new PlayObjectSaveModel
            {
                id = $"Fruit_{i}", facId = "fruit", pos = new PlayPositionModel { x = i % 30, y = -(i % 5) },
                kv = [new PlayKeyValueModel { k = "id", v = "carrot" }, new PlayKeyValueModel { k = "spr", v = "plants/carrot_fruit" }],
            });
        store.SaveProgress();
    }
}
