using BenchmarkDotNet.Attributes;
using Numbo.Game.Characters;
using Numbo.Game.Characters.Config;
using Numbo.Game.Characters.Figure;
using Numbo.Game.State.Models;
using Numbo.Platform.Core;
using Numbo.Platform.Headless;
using Numbo.Platform.Rendering;

namespace Numbo.Bench;

/// <summary>
/// What showing one character from a record costs: build it from the template, dress it (eight drawings
/// looked up and tinted), run one frame with it, and remove it again, as a screen that swaps characters does.
/// </summary>
[MemoryDiagnoser]
public class CharacterDressBench
{
    string _dir = "";
    HeadlessHost _host = null!;
    BuilderConfig _config = null!;
    Template<Character> _template = null!;
    CharacterModel _model = null!;

    [GlobalSetup]
    public void Setup()
    {
        _dir = Path.Combine(Path.GetTempPath(), "numbo-bench-" + Guid.NewGuid().ToString("N")[..8]);
        _host = new HeadlessHost(_dir);
        new SceneObject("Main Camera").Add<Camera2D>();
        _config = BuilderConfigReader.LoadShipped(_host.Runtime.Resources, _host.Log);
        _template = CharacterTemplate.Create(CharacterLayout.Load(_host.Runtime.Resources, _host.Log));
        _model = _config.GetRandomCharModel(new Random(1));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [Benchmark(Description = "dress, show for a frame, remove")]
    public void DressShowRemove()
    {
        var c = _template.Instantiate(name: "Dressed");
        c.InitCharacter(_config, _model, "");
        c.SceneObject.Destroy();
        _host.Step(1f / 60f);
    }
}
