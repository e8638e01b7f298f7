using BenchmarkDotNet.Attributes;
using Numbo.Framework.Core.Engine;
using Numbo.Game;
using Numbo.Game.Characters.Builder;
using Numbo.Game.State;
using Numbo.Game.State.Progress;
using Numbo.Platform.Headless;
using Numbo.Platform.Rendering;

namespace Numbo.Bench;

/// <summary>
/// Switching a drawing in the builder, the way the child does it: a tile of the hair picker is tapped, the
/// character puts the drawing on, plays its little hop, and the record is saved. 200 switches per operation,
/// cycling through the five hair drawings; the sprites held by the resource cache are counted before and after.
/// </summary>
[MemoryDiagnoser]
public class BuilderBench
{
    const int Switches = 200;

    string _dir = "";
    HeadlessHost _host = null!;
    BuilderPartPicker _picker = null!;
    int _next;
    int _spritesBefore;

    [GlobalSetup]
    public void Setup()
    {
        _dir = Path.Combine(Path.GetTempPath(), "numbo-bench-" + Guid.NewGuid().ToString("N")[..8]);
        _host = new HeadlessHost(_dir);
        NumboGame.Register(_host.Runtime.Scenes, new LaunchOptions { FirstScene = NumboGame.DefaultFirstScene });
        _host.Runtime.Scenes.LoadScene(NumboGame.FirstSceneId);
        _host.RunUntil(() => _host.Scene == NumboGame.DefaultFirstScene, 30);
        var system = GameEngine.Instance!.GetSystem<ProgressSystem>(true)!;
        system.UnlockedCharacters.Add(Constants.DefaultCharModel());
        system.SelectedCharacter = system.UnlockedCharacters[0];
        _host.Runtime.Scenes.LoadScene(BuilderScene.Id);
        _host.RunUntil(() => _host.Scene == BuilderScene.Id, 30);
        _host.Run(3);
        _host.Tap("Canvas/Parts/Part_hair");
        _picker = _host.Get("Canvas/Panel/Drawings").Get<BuilderPartPicker>()!;
        // Every drawing once, so the cache holds what browsing will ever need.
        for (var i = 0; i < _picker.Items.Count; i++) Switch();
        _spritesBefore = _host.Runtime.Resources.CachedCount<Sprite>();
    }

    void Switch()
    {
        var items = _picker.Items;
        _next = (_next + 1) % items.Count;
        _picker.OnTapItem(items[_next]);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        var after = _host.Runtime.Resources.CachedCount<Sprite>();
        Console.WriteLine($"// sprites held by the resource cache: {_spritesBefore} before, {after} after the switches");
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [Benchmark(OperationsPerInvoke = Switches, Description = "switch a hair drawing (tap, dress, save), one frame each")]
    public void SwitchDrawing()
    {
        for (var i = 0; i < Switches; i++)
        {
            Switch();
            _host.Step(1f / 60f);
        }
    }
}
