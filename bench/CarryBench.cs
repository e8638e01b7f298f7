/*
 * Measures a frame and a render list rebuild for the bus ride. Setup borrows
 * CompareBench.OpenScene to reach the scene, waits for the line to stand still, seats one group,
 * and leaves the host and list for both benchmarks to share.
 */
using BenchmarkDotNet.Attributes;
using Numbo.Game.Minigames.Carry;
using Numbo.Platform.Headless;
using Numbo.Platform.Rendering;

namespace Numbo.Bench;

/// <summary>The bus ride with one friend seated behind the windows and the rest of the line waiting and breathing.</summary>
[MemoryDiagnoser]
public class CarryBench
{
    HeadlessHost _host = null!;
    RenderList _render = null!;
    string _dir = "";

    [GlobalSetup]
    public void Setup()
    {
        (_host, _dir) = CompareBench.OpenScene(CarryScene.Id);
        var ride = _host.Get("Game").Get<CarryGameController>()!;
        var line = ride.charContainer!;
        if (!_host.RunUntil(() => line.ActiveGroups.Count > 0 && line.ActiveGroups.All(g => g.Phase == WaitingGroup.State.Waiting), 600))
            throw new InvalidOperationException("the line never stood still");
        // Only a group of capacity 1 fits the single seat passed here. When the line has none,
        // nobody is seated and the benchmark still runs, so its figures then describe a ride
        // without a passenger.
        if (line.ActiveGroups.FirstOrDefault(g => g.Capacity == 1) is { } single) BusSeat.Fill([ride.bus!.rows[0].Seats[0]], single);
        _host.RunSeconds(1f);
        _render = new RenderList();
        _render.Build(_host.Runtime);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_dir, true);

    [Benchmark(Baseline = true, Description = "bus ride frame, line waiting, one seated")]
    public void Frame() => _host.Step(1f / 60f);

    [Benchmark(Description = "collect what to draw, bus ride")]
    public int Collect()
    {
        _render.Build(_host.Runtime);
        return _render.Items.Count;
    }
}
