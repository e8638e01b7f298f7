using System.Numerics;
using Numbo.Platform.Core;
using Numbo.Platform.Headless;
using Numbo.Platform.Input;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Platform.Tests.Input;

/// <summary>
/// A headless window of 1280 x 720 with a camera showing 18 world units from top to bottom (40 pixels a
/// unit, the origin in the middle of the screen), and helpers that make objects taking pointer events.
/// </summary>
public sealed class PointerScene : IDisposable
{
    readonly TempDir _dir = new();

    public PointerScene()
    {
        Host = new HeadlessHost(_dir.Path);
        new SceneObject("Camera").Add<Camera2D>().OrthographicSize = 9f;
    }

    public HeadlessHost Host { get; }
    public List<string> Journal { get; } = [];
    public EventSystem Events => Host.Runtime.Events;

    public void Dispose() => _dir.Dispose();

    public static Sprite Square(string name, float units = 1f) => new(name, null, new Vector2(units * 100, units * 100), new Vector2(units * 50, units * 50));

    /// <summary>A sprite of <paramref name="units"/> square, centred on <paramref name="at"/>, with a probe unless told not to.</summary>
    public PointerProbe? Sprite(string name, Vector2 at, float units = 2f, int order = 0, string layer = SortingLayers.Default, SceneObject? parent = null, bool probe = true)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = new Vector3(at, 0);
        var v = o.Add<SpriteView>();
        v.Sprite = Square(name, units);
        v.SortingOrder = order;
        v.SortingLayerName = layer;
        return probe ? Probe(o, name) : null;
    }

    public PointerProbe Probe(SceneObject o, string tag)
    {
        var p = o.Add<PointerProbe>();
        p.Tag = tag;
        p.Journal = Journal;
        return p;
    }

    public SceneObject Canvas(int sortOrder = 0)
    {
        var o = new SceneObject("Canvas" + sortOrder);
        o.Add<Canvas>().SortOrder = sortOrder;
        return o;
    }

    /// <summary>A UI image of <paramref name="size"/> canvas units centred at <paramref name="at"/> from the canvas centre.</summary>
    public SceneObject Image(string name, SceneObject parent, Vector2 at, Vector2 size, bool probe = true)
    {
        var o = new SceneObject(name, parent);
        o.Add<UiRect>().Anchor(new Vector2(0.5f, 0.5f), size, at);
        o.Add<UiImage>();
        if (probe) Probe(o, name);
        return o;
    }

    /// <summary>Screen pixels of a world point.</summary>
    public Vector2 Screen(Vector2 world) => Host.ScreenPoint(new Vector3(world, 0));

    public void Tap(Vector2 world, int id = 0) => Host.Tap(Screen(world), id);

    public void Down(Vector2 world, int id = 0) => Host.PointerDown(Screen(world), id);
    public void Move(Vector2 world, int id = 0) => Host.PointerMove(Screen(world), id);
    public void Up(Vector2 world, int id = 0) => Host.PointerUp(Screen(world), id);
    public void Step() => Host.Step();
}
