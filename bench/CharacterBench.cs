/*
 * Measures a frame and a render list rebuild for a crowd of characters placed straight into a bare
 * scene with a camera, without loading a game scene. Setup stamps the crowd from one template,
 * dresses it, starts its animations and sets half of it travelling. The travel restarts itself, so
 * the load lasts for as long as frames are stepped.
 */
using BenchmarkDotNet.Attributes;
using Numbo.Game.Characters;
using Numbo.Game.Characters.Config;
using Numbo.Game.Characters.Figure;
using Numbo.Game.State;
using Numbo.Game.State.Models;
using Numbo.Platform.Core;
using Numbo.Platform.Headless;
using Numbo.Platform.Rendering;

namespace Numbo.Bench;

/// <summary>
/// What a crowd of characters costs each frame: every character plays one of the eight states and half of
/// them travel along curves; and what building the drawing list for that crowd costs.
/// </summary>
[MemoryDiagnoser]
public class CharacterBench
{
    /// <summary>
    /// The order matters: characters take states by index modulo 8 and only even indices travel, so
    /// the travelling ones show AnimIdle, AnimWaveLeft, AnimWaveBoth or AnimHooray.
    /// </summary>
    static readonly string[] States =
    [
        Constants.AnimIdle, Constants.AnimJump, Constants.AnimWaveLeft, Constants.AnimWaveRight,
        Constants.AnimWaveBoth, Constants.AnimRaiseHandBoth, Constants.AnimHooray, Constants.AnimDragging,
    ];

    string _dir = "";
    HeadlessHost _host = null!;
    BuilderConfig _config = null!;
    Template<Character> _template = null!;
    readonly RenderList _render = new();

    /// <summary>
    /// Setup runs anew for each value; 8 shows each state once and 40 shows each five times.
    /// </summary>
    [Params(8, 40)]
    public int Characters;

    [GlobalSetup]
    public void Setup()
    {
        _dir = Path.Combine(Path.GetTempPath(), "numbo-bench-" + Guid.NewGuid().ToString("N")[..8]);
        _host = new HeadlessHost(_dir);
        new SceneObject("Main Camera").Add<Camera2D>();
        _config = BuilderConfigReader.LoadShipped(_host.Runtime.Resources, _host.Log);
        _template = CharacterTemplate.Create(CharacterLayout.Load(_host.Runtime.Resources, _host.Log));
        var crowd = new SceneObject("Crowd");
        // The fixed seed draws the same models in each run, so figures can be compared.
        var models = _config.GetRandomCharModels(Characters, new Random(2));
        for (var i = 0; i < Characters; i++)
        {
            var c = _template.Instantiate(crowd, "C" + i);
            // Ten to a row, 3 apart across and 4 apart upwards: character 23 stands at x = 3 * 3 -
            // 15 = -6 and y = 2 * 4 - 8 = 0.
            c.Transform.LocalPosition = new System.Numerics.Vector3(i % 10 * 3 - 15, i / 10 * 4 - 8, 0);
            c.InitCharacter(_config, models[i], "");
            c.PlayAnim(States[i % States.Length]);
            if (i % 2 == 0) Travel(c, 1);
        }
        _host.Run(30);
    }

    /// <summary>
    /// Each finished move starts the next one the opposite way from where the character now stands,
    /// so it swings between two points one unit apart and does not wander off.
    /// </summary>
    static void Travel(Character c, float dir)
    {
        var p = c.Transform.Position;
        c.MoveWorldPos(new System.Numerics.Vector2(p.X + dir, p.Y), 1f, new System.Numerics.Vector2(0, 0.5f), () => Travel(c, -dir));
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [Benchmark(Description = "one frame of the crowd")]
    public void Frame() => _host.Step(1f / 60f);

    [Benchmark(Description = "drawing list of the crowd")]
    public int DrawList()
    {
        _render.Build(_host.Runtime);
        return _render.Items.Count;
    }

}
