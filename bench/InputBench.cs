/*
 * Times how a pointer position is resolved to a scene object, and what a whole frame costs when a
 * tap passes through it. Setup builds one crowded scene on a headless host and picks two screen
 * points, one over the sprites and one over a UI rect, which the benchmarks reuse. Two benchmarks
 * query a PointerRaycaster directly, while the third feeds the runtime's own pointer and steps the
 * frame.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Numbo.Platform.Core;
using Numbo.Platform.Headless;
using Numbo.Platform.Input;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Bench;

/// <summary>
/// Finding what a press lands on in a crowded scene: 2,000 world sprites that take presses (some in sorting
/// groups, overlapping) under a canvas of 200 UI rects. The press lands on the world beside the UI, so every
/// rect is tested and then every sprite, the slowest case.
/// </summary>
[MemoryDiagnoser]
public class InputBench
{
    HeadlessHost _host = null!;
    PointerRaycaster _raycaster = null!;
    string _dir = "";
    Vector2 _onWorld;
    Vector2 _onUi;

    /// <summary>
    /// The three handler interfaces make a sprite's object a target for presses; each delivered
    /// call adds one to Count.
    /// </summary>
    public sealed class Taker : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public int Count;
        public void OnPointerDown(PointerEventData eventData) => Count++;
        public void OnPointerUp(PointerEventData eventData) => Count++;
        public void OnPointerClick(PointerEventData eventData) => Count++;
    }

    [GlobalSetup]
    public void Setup()
    {
        _dir = Path.Combine(Path.GetTempPath(), "numbo-bench-" + Guid.NewGuid().ToString("N"));
        _host = new HeadlessHost(_dir);
        new SceneObject("Camera").Add<Camera2D>();
        var sprite = new Sprite("bench", null, new Vector2(150, 150), new Vector2(75, 75));
        SceneObject? group = null;
        for (var i = 0; i < 2000; i++)
        {
            // A new parent starts at i = 0, 20, 40 and so on, giving 100 groups of 20 sprites;
            // group20 gets order 6 and group40 gets 5.
            if (i % 20 == 0)
            {
                group = new SceneObject("group" + i);
                group.Add<SortingGroup>().SortingOrder = i % 7;
            }
            var o = new SceneObject("s" + i, group);
            // Integer division lays out 40 columns by 50 rows: sprite 85 is column 5 of row 2, at
            // x = -15 + 3.75 = -11.25 and y = -8 + 0.64 = -7.36.
            o.Transform.LocalPosition = new Vector3(-15f + i % 40 * 0.75f, -8f + i / 40 * 0.32f, 0);
            var view = o.Add<SpriteView>();
            view.Sprite = sprite;
            view.SortingOrder = i % 5;
            o.Add<Taker>();
        }
        var canvas = new SceneObject("Canvas");
        canvas.Add<Canvas>();
        var panel = new SceneObject("Panel", canvas);
        panel.Add<UiRect>().Anchor(new Vector2(0f, 0.5f), new Vector2(300, 600), new Vector2(0, 0));
        // The panel carries a UiRect too, so 199 more make 200.
        for (var i = 0; i < 199; i++)
        {
            var rect = new SceneObject("r" + i, panel);
            // A step of 28 leaves gaps of 4 between rects 24 wide. r105, pressed below, is column
            // 5 of row 10, so its offset is (10, 0).
            rect.Add<UiRect>().Anchor(new Vector2(0.5f, 0.5f), new Vector2(24, 24), new Vector2(-130 + i % 10 * 28, -280 + i / 10 * 28));
            rect.Add<UiImage>();
        }
        _host.Run(3);
        _raycaster = new PointerRaycaster();
        _onWorld = new Vector2(900, 400);
        _onUi = _host.ScreenRect("Canvas/Panel/r105").Center;
        // Moving the grid or the panel can leave these points off their targets, so setup stops
        // here rather than time the wrong search.
        if (_raycaster.Raycast(_host.Runtime, _onWorld).Object is null || !_raycaster.Raycast(_host.Runtime, _onUi).IsUi)
            throw new InvalidOperationException("the bench scene does not place its targets where expected");
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_dir, true);

    [Benchmark(Baseline = true, Description = "press on the world: 200 UI rects, then 2,000 sprites")]
    public SceneObject? PressOnWorld() => _raycaster.Raycast(_host.Runtime, _onWorld).Object;

    [Benchmark(Description = "press on a UI rect (the world is not searched)")]
    public SceneObject? PressOnUi() => _raycaster.Raycast(_host.Runtime, _onUi).Object;

    [Benchmark(Description = "a frame with a tap: down, up and click delivered")]
    public void FrameWithTap()
    {
        var pointer = _host.Runtime.Pointer;
        // Down and up both go in before the single step, so the whole tap falls within one frame.
        pointer.Push(0, PointerPhase.Down, _onWorld);
        pointer.Push(0, PointerPhase.Up, _onWorld);
        _host.Runtime.Step(1f / 60f);
        pointer.Clear();
    }
}
