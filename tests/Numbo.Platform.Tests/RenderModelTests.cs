/*
 * Checks what the scene turns into on screen: camera mapping, draw order, sprite bounds, canvas
 * layout, fading and clipping. Each test builds a small scene in a headless host and reads either
 * the rectangles of its components or the host's list of render items. The constructor creates the
 * host first and then a camera, which the world tests depend on. Most scenes come from the Sprite
 * helper, whose object name doubles as the label that the draw order is compared by.
 */
using System.Numerics;
using Numbo.Platform.Core;
using Numbo.Platform.Headless;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Platform.Tests;

public sealed class RenderModelTests : IDisposable
{
    readonly TempDir _dir = new();
    readonly HeadlessHost _host;

    public RenderModelTests()
    {
        _host = new HeadlessHost(_dir.Path);
        // Half the visible height in world units, so the view runs from -9 to 9 whatever the
        // window size.
        new SceneObject("Camera").Add<Camera2D>().OrthographicSize = 9f;
    }

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Sizes and pivots are in drawing pixels, 100 to a world unit, so the pivot of units * 50 lies
    /// in the middle.
    /// </summary>
    static Sprite Square(string name, float units = 1f) => new(name, null, new Vector2(units * 100, units * 100), new Vector2(units * 50, units * 50));

    SpriteView Sprite(string name, string layer = SortingLayers.Default, int order = 0, SceneObject? parent = null)
    {
        var v = new SceneObject(name, parent).Add<SpriteView>();
        v.Sprite = Square(name);
        v.SortingLayerName = layer;
        v.SortingOrder = order;
        return v;
    }

    /// <summary>
    /// Reads the list without stepping the host, so it has to reflect the scene as it stands at
    /// that moment.
    /// </summary>
    string[] DrawOrder() => _host.Render.Items.Select(i => i.Source.Name).ToArray();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1136, 640)]
    [InlineData(1440, 720)]
    public void Screen_and_world_points_round_trip_and_the_camera_shows_its_height(int w, int h)
    {
        _host.Resize(w, h);
        var cam = Camera2D.Main(_host.Runtime)!;
        var world = new Vector3(3.5f, -2.25f, 0);
        var back = cam.ScreenToWorldPoint(cam.WorldToScreenPoint(world));
        Assert.Equal(world.X, back.X, 3);
        Assert.Equal(world.Y, back.Y, 3);
        // The point 9 units up sits on the upper edge of the view and maps to y = h, so screen y
        // grows upwards: at 1280 by 720 the result is (640, 720).
        Assert.Equal(new Vector2(w / 2f, h), cam.WorldToScreenPoint(new Vector3(0, 9, 0)));
        Assert.Equal(new Vector2(0, 0), cam.WorldToViewportPoint(cam.ViewportToWorldPoint(Vector2.Zero)));
    }

    [Fact]
    public void The_world_draws_by_layer_then_order_then_hierarchy_and_a_sorting_group_stays_together()
    {
        // Sprites are created in an order unlike the expected one, so creation order alone cannot
        // pass.
        Sprite("front", "Front");
        Sprite("late-default", order: 5);
        Sprite("early-default", order: 0);
        var group = new SceneObject("group");
        // Order 3 places the whole group between the sprites of order 0 and 5; the 100 and -100 of
        // its members sort only inside it.
        group.Add<SortingGroup>().SortingOrder = 3;
        Sprite("in-group-high", order: 100, parent: group);
        Sprite("in-group-low", order: -100, parent: group);
        // The layer outranks the order, so 99 in Background still comes first.
        Sprite("background", "Background", 99);
        Assert.Equal(["background", "early-default", "in-group-low", "in-group-high", "late-default", "front"], DrawOrder());
    }

    [Fact]
    public void Hidden_transparent_and_spriteless_things_are_not_drawn()
    {
        Sprite("shown");
        // Each object from here on has a single reason to be left out: clear colour, inactive
        // object, disabled component, no sprite.
        Sprite("clear").Color = Color.Clear;
        Sprite("inactive").SceneObject.SetActive(false);
        Sprite("disabled").Enabled = false;
        new SceneObject("empty").Add<SpriteView>();
        Assert.Equal(["shown"], DrawOrder());
    }

    [Fact]
    public void Sprite_bounds_follow_position_scale_and_pivot()
    {
        var v = Sprite("block");
        v.Sprite = new Sprite("pivoted", null, new Vector2(200, 100), new Vector2(100, 100)); // pivot at the bottom centre
        v.Transform.LocalPosition = new Vector3(1, 1, 0);
        v.Transform.LocalScale = new Vector3(2, 2, 1);
        // 200 by 100 pixels are 2 by 1 units, doubled by the scale to 4 by 2. The pivot rests at
        // (1, 1), so the box begins half its width to the left, at x = -1, and stands on y = 1.
        Assert.Equal(new Rect(-1, 1, 4, 2), v.WorldBounds);
    }

    [Theory]
    [InlineData(1136, 640, 1f)]
    [InlineData(1280, 720, 1.1259f)]  // the geometric mean of 1280/1136 and 720/640
    [InlineData(2272, 1280, 2f)]
    public void The_canvas_scales_the_reference_screen_to_the_window(int w, int h, float scale)
    {
        _host.Resize(w, h);
        var canvas = new SceneObject("Canvas").Add<Canvas>();
        Assert.Equal(scale, canvas.ScaleFactor, 3);
        // Size and offset are in reference units and grow with the scale: in a 2272 by 1280 window
        // the right edge is at 2272 - 20 = 2252 and the width is 200.
        var corner = new SceneObject("Corner", canvas.SceneObject).Add<UiRect>().Anchor(new Vector2(1, 1), new Vector2(100, 50), new Vector2(-10, -10));
        var r = corner.ScreenRect;
        Assert.Equal(w - 10 * scale, r.XMax, 1);
        Assert.Equal(h - 10 * scale, r.YMax, 1);
        Assert.Equal(100 * scale, r.Width, 1);
    }

    [Fact]
    public void A_stretched_rect_fills_its_parent_and_children_nest_inside_it()
    {
        var canvas = new SceneObject("Canvas").Add<Canvas>();
        var panel = new SceneObject("Panel", canvas.SceneObject).Add<UiRect>().Stretch();
        var inner = new SceneObject("Inner", panel.SceneObject).Add<UiRect>();
        inner.AnchorMin = new Vector2(0, 0);
        inner.AnchorMax = new Vector2(0.5f, 1);
        // With the anchors spread over the left half, the size is an addition to that span: 640
        // minus 20 scaled units, about 617.5 pixels at the default 1280 by 720 window.
        inner.SizeDelta = new Vector2(-20, -20);
        Assert.Equal(new Rect(0, 0, 1280, 720), panel.ScreenRect);
        var r = inner.ScreenRect;
        Assert.Equal(640 - 20 * canvas.ScaleFactor, r.Width, 1);
        Assert.True(inner.ContainsScreenPoint(r.Center));
        // x = 1000 is inside the panel but right of the inner rectangle, which ends before 640.
        Assert.False(inner.ContainsScreenPoint(new Vector2(1000, 360)));
    }

    [Fact]
    public void Ui_draws_over_the_world_and_a_group_fades_its_subtree()
    {
        Sprite("world");
        var canvas = new SceneObject("Canvas").Add<Canvas>();
        var panel = new SceneObject("Panel", canvas.SceneObject);
        panel.Add<UiRect>().Stretch();
        panel.Add<UiGroup>().Alpha = 0.5f;
        var label = new SceneObject("Label", panel);
        label.Add<UiRect>();
        label.Add<TextLabel>().Text = "<color=#ff0000>3</color> apples";
        // The panel has a rectangle and a group but nothing to paint, so only its label joins the
        // list, carrying the group's alpha.
        Assert.Equal(["world", "Label"], DrawOrder());
        Assert.Equal(0.5f, _host.Render.Items[1].Alpha, 3);
        Assert.Equal("3 apples", _host.Text("Canvas/Panel/Label"));

        panel.Get<UiGroup>()!.Alpha = 0;
        _host.Step();
        Assert.False(_host.IsVisible("Canvas/Panel/Label"));
    }

    [Fact]
    public void A_mask_clips_the_sprites_beside_it_that_ask_for_it()
    {
        var holder = new SceneObject("holder");
        var mask = new SceneObject("mask", holder).Add<SpriteMask>();
        mask.Sprite = Square("mask", 2);
        // Both sprites share the mask's parent, so the interaction setting is the only thing that
        // decides who gets a clip.
        var inside = Sprite("inside", parent: holder);
        inside.MaskInteraction = MaskInteraction.VisibleInsideMask;
        Sprite("free", parent: holder);
        var items = _host.Render.Items;
        Assert.NotNull(items.Single(i => i.Source.Name == "inside").Clip);
        Assert.Null(items.Single(i => i.Source.Name == "free").Clip);
    }
}
