/*
 * Checks the helpers that need a running host: camera and screen sizes, nearest component,
 * cloning, scale changes and the warning of an unmet unique draw. The constructor opens a headless
 * window of 1280 × 720 before each test, and the expected sizes follow from it. The screen helpers
 * take no arguments and read that window, while two tests count warnings in the host's log.
 */
using System.Numerics;
using Numbo.Framework.Core.Utils;
using Numbo.Platform.Core;
using Numbo.Platform.Headless;
using Numbo.Platform.Rendering;
using Assert = Xunit.Assert;

namespace Numbo.Framework.Tests.Utils;

public sealed class SceneHelperTests : IDisposable
{
    readonly TempDir _dir = new();
    readonly HeadlessHost _host;

    public SceneHelperTests() => _host = new HeadlessHost(_dir.Path, 1280, 720);

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void Camera_size_and_view_box_follow_the_screen_shape()
    {
        var camera = new SceneObject("Camera").Add<Camera2D>();
        camera.OrthographicSize = 5f;
        camera.Transform.Position = new Vector3(10f, 2f, 0f);

        // OrthographicSize is half the visible height, so 5 gives a height of 10; the width
        // follows from the window, 10 × 1280 / 720, about 17.8.
        Assert.Equal(new Vector2(10f * 1280f / 720f, 10f), camera.OrthoSize());
        var box = camera.OrthoBounds();
        Assert.Equal(new Vector2(10f, 2f), box.Center);
        Assert.Equal(10f, box.Height);
    }

    [Fact]
    public void Screen_helpers_read_the_window()
    {
        Assert.Equal(1280f / 720f, ScreenExtensions.AspectRatio(), 5);
        // These are the longer and the shorter side, whichever way the window is turned.
        Assert.Equal(1280, ScreenUtils.MaxResolution());
        Assert.Equal(720, ScreenUtils.MinResolution());
    }

    [Fact]
    public void Nearest_by_world_position_earliest_on_a_tie()
    {
        var a = new SceneObject("A").Add<SpriteView>();
        a.Transform.Position = new Vector3(-1f, 0f, 0f);
        var b = new SceneObject("B").Add<SpriteView>();
        b.Transform.Position = new Vector3(1f, 0f, 5f);

        // Both stand 1 away from zero in the plane, so the order in the list decides.
        Assert.Same(a, ComponentExt.GetNearestDistance([a, b], Vector2.Zero));
        // Shows that depth is ignored: in the plane b is 0.5 away and a is 1.5, but with its z of
        // 5 counted b would be about 5.02 away and lose.
        Assert.Same(b, ComponentExt.GetNearestDistance([a, b], new Vector2(0.5f, 0f)));
        Assert.Null(ComponentExt.GetNearestDistance(Array.Empty<SpriteView>(), Vector2.Zero));
        Assert.True(ComponentExt.Same(a, a.SceneObject.Get<SpriteView>()));
        Assert.False(ComponentExt.Same(a, null));
    }

    [Fact]
    public void Clone_copies_from_the_template_under_the_new_parent()
    {
        var template = new Template("Star", o => o.Add<SpriteView>().SortingOrder = 4);
        // Only an object made from a Template can be cloned. The one named Loose below is built by
        // hand, so it gives null and a warning.
        var original = template.Instantiate((SceneObject?)null, "Star");
        var parent = new SceneObject("Sky");

        var copy = original.Clone<SpriteView>(parent, "Star2");

        Assert.Equal("Sky/Star2", copy!.SceneObject.Path);
        Assert.Equal(4, copy.SortingOrder);
        Assert.Null(new SceneObject("Loose").Clone<SpriteView>(parent));
        Assert.Equal(1, _host.Log.Count(LogLevel.Warn, "cannot be copied"));
    }

    [Fact]
    public void SetScale_keeps_the_depth_scale_and_flips_keep_the_size()
    {
        var t = new SceneObject("O").Transform;
        t.LocalScale = new Vector3(2f, 2f, 7f);

        t.SetScale(3f, 4f).FlipX(true);

        Assert.Equal(new Vector3(-3f, 4f, 7f), t.LocalScale);
        // The argument states the side to face, not whether to turn: false brings -3 back to 3,
        // where "do nothing" would leave it mirrored.
        t.FlipX(false);
        Assert.Equal(3f, t.LocalScale.X);
    }

    [Fact]
    public void A_unique_draw_the_range_cannot_meet_is_logged_as_a_data_error()
    {
        var values = MathExtensions.GetUniqueRandomValue(1, 4, 5, [2]);

        // From 1 to 3 without 2, only 1 and 3 are left for a count of 5.
        Assert.Equal(2, values.Count);
        Assert.Equal(1, _host.Log.Count(LogLevel.Warn, "different numbers"));
        // Two values are wanted and two exist, so this draw is met in full and the count of
        // warnings must stay at 1.
        MathExtensions.GetUniqueRandomValue(1, 4, 2, [2]);
        Assert.Equal(1, _host.Log.Count(LogLevel.Warn, "different numbers"));
    }
}
