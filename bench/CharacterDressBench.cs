using BenchmarkDotNet.Attributes;
using Platform;
using Platform.Headless;
using Zaru.CharacterBuilding;
using Zaru.Numbo;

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
    ZChBuilderConfig _config = null!;
    Template<ZNCharacter> _template = null!;
    CharacterModel _model = null!;

    [GlobalSetup]
    public void Setup()
    {
        _dir = Path.Combine(Path.GetTempPath(), "numbo-bench-" + Guid.NewGuid().ToString("N")[..8]);
        _host = new HeadlessHost(_dir);
        new SceneObject("Main Camera").Add<Platform.Rendering.Camera2D>();
        _config = ZChBuilderConfigReader.LoadShipped(_host.Runtime.Resources, _host.Log);
        _template = ZNCharacterTemplate.Create(CharacterLayout.Load(_host.Runtime.Resources, _host.Log));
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
