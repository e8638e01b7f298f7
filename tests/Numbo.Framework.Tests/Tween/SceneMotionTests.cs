using System.Numerics;
using Numbo.Framework.Core.Utils;
using Numbo.Framework.Tween.Motion;
using Numbo.Platform.Core;
using Numbo.Platform.Headless;
using Numbo.Platform.Rendering;
using Assert = Xunit.Assert;

namespace Numbo.Framework.Tests.Tween;

/// <summary>The motions that move scene objects: the flying coin and the drifting sky.</summary>
public sealed class SceneMotionTests : IDisposable
{
    readonly TempDir _dir = new();
    readonly HeadlessHost _host;

    public SceneMotionTests() => _host = new HeadlessHost(_dir.Path);

    public void Dispose() => _dir.Dispose();

    /// <summary>A drawing w × h world units with its pivot in the middle.</summary>
    static Sprite Box(float w, float h) => new("test/box", null, new Vector2(w, h) * Sprite.PixelsPerUnit, new Vector2(w, h) * Sprite.PixelsPerUnit / 2f);

    ScrollingGroup Group(string name, float width, Vector2 offset = default)
    {
        var o = new SceneObject(name);
        var sr = o.Add<SpriteView>();
        sr.Sprite = Box(width, 2f);
        var g = o.Add<ScrollingGroup>();
        g.rendererBounds = [sr];
        g.offset = offset;
        return g;
    }

    (EndlessScroller sky, Camera2D camera) Sky(float speed, Vector2 cameraAt)
    {
        var camera = new SceneObject("Camera").Add<Camera2D>();
        camera.OrthographicSize = 5f;   // 10 units tall, about 17.8 wide at 16:9
        camera.Transform.Position = new Vector3(cameraAt, 0f);
        var sky = new SceneObject("Sky").Add<EndlessScroller>();
        sky.moveSpeed = speed;
        sky.InitMovable(camera);
        return (sky, camera);
    }

    [Fact]
    public void MaxBounds_is_the_box_around_all_sprites_wherever_they_stand()
    {
        var a = new SceneObject("A").Add<SpriteView>();
        a.Sprite = Box(1f, 1f);
        a.Transform.Position = new Vector3(100f, 0f, 0f);
        var b = new SceneObject("B").Add<SpriteView>();
        b.Sprite = Box(1f, 1f);
        b.Transform.Position = new Vector3(102f, 0f, 0f);

        var box = SpriteRendererExtensions.MaxBounds([a, b]);

        Assert.Equal(new Vector2(3f, 1f), box.Size);
        Assert.Equal(new Vector2(99.5f, -0.5f), box.Min);
        Assert.Equal(default, SpriteRendererExtensions.MaxBounds([]));
    }

    [Fact]
    public void Groups_are_chained_one_width_apart_also_far_from_the_origin()
    {
        var (sky, _) = Sky(-1f, new Vector2(500f, 0f));
        var first = Group("G1", 10f);
        sky.AddGroup(first);
        first.Transform.Position = new Vector3(500f, 3f, 0f);
        var second = Group("G2", 10f, new Vector2(0.5f, 0f));
        sky.AddGroup(second);
        var third = Group("G3", 10f);
        sky.AddGroup(third);

        Assert.Equal(new Vector3(510.5f, 3f, 0f), second.Transform.Position);
        Assert.Equal(new Vector3(520.5f, 3f, 0f), third.Transform.Position);
        Assert.Equal(new Vector2(530.5f, 3f), sky.LastNodePos);
    }

    [Fact]
    public void Drifting_left_the_first_group_goes_after_the_last_once_it_has_left_the_view()
    {
        var (sky, camera) = Sky(-1f, Vector2.Zero);
        var groups = new[] { Group("G1", 10f), Group("G2", 10f), Group("G3", 10f) };
        foreach (var g in groups) sky.AddGroup(g);
        groups[0].Transform.Position = new Vector3(-14f, 0f, 0f);
        groups[1].Transform.Position = new Vector3(-4f, 0f, 0f);
        groups[2].Transform.Position = new Vector3(6f, 0f, 0f);

        var moved = 0;
        while (sky.FirstGroup == groups[0] && moved++ < 100) sky.Move(0.1f);

        Assert.False(groups[0].IsVisibleFrom(camera));
        Assert.Equal([groups[1], groups[2], groups[0]], sky.Groups);
        Assert.Equal(groups[2].Transform.Position.X + 10f, groups[0].Transform.Position.X, 4);
    }

    [Fact]
    public void Drifting_right_the_last_group_goes_before_the_first_so_the_sky_never_runs_out()
    {
        var (sky, camera) = Sky(2f, Vector2.Zero);
        var groups = new[] { Group("G1", 10f), Group("G2", 10f), Group("G3", 10f) };
        foreach (var g in groups) sky.AddGroup(g);
        groups[0].Transform.Position = new Vector3(-16f, 0f, 0f);
        groups[1].Transform.Position = new Vector3(-6f, 0f, 0f);
        groups[2].Transform.Position = new Vector3(4f, 0f, 0f);

        for (var i = 0; i < 2000; i++) sky.Move(0.05f);

        // After 100 units of drift some group still covers the middle of the view.
        Assert.Contains(sky.Groups, g => g.Bounds.Contains(new Vector2(camera.Transform.Position.X, 0f)));
        var xs = sky.Groups.Select(g => g.Transform.Position.X).ToList();
        Assert.Equal(xs.Order(), xs);
        Assert.Equal(10f, xs[1] - xs[0], 3);
    }

    [Fact]
    public void An_empty_sky_does_nothing()
    {
        var (sky, _) = Sky(-1f, Vector2.Zero);

        sky.Move(1f);

        Assert.Null(sky.FirstGroup);
        Assert.Equal(Vector2.Zero, sky.LastNodePos);
    }

    [Fact]
    public void Flying_coin_lands_exactly_on_its_target_then_hides_and_calls_back_once()
    {
        var trail = new Template("Trail", o => o.Add<SpriteView>());
        var coin = new SceneObject("Coin").Add<CurveFlight>();
        coin.fxTemplate = trail;
        coin.Init(new CurveFlight.Options { Duration = 0.5f, Control = new Vector2(0f, 2f) });
        Assert.False(coin.SceneObject.ActiveSelf);
        var done = 0;
        var progress = new List<float>();

        coin.Move(new Vector2(-3f, -1f), new Vector2(4.3f, 2.7f), () => done++, progress.Add);
        var positions = new List<Vector2>();
        for (var i = 0; i < 60 && coin.IsMoving; i++)
        {
            _host.Step();
            positions.Add(new Vector2(coin.Transform.Position.X, coin.Transform.Position.Y));
        }

        Assert.Equal(1, done);
        Assert.Equal(new Vector2(4.3f, 2.7f), positions[^1]);
        Assert.True(positions.Max(p => p.Y) > 2.7f, "the control offset bends the flight upward");
        Assert.False(coin.SceneObject.ActiveSelf);
        Assert.Equal(1f, progress[^1]);
        Assert.Single(coin.SceneObject.Children);
    }
}
