/*
 * Checks that one sprite can be stretched over the camera's view and another held in its corner. A
 * test first adds its objects to _build, then calls Open, which registers the scene, creates the
 * camera, runs those actions and steps the host. Assertions come after Open, since _camera is null
 * before it.
 */
using System.Numerics;
using Numbo.Game.UI.Widgets;
using Numbo.Platform.Core;
using Numbo.Platform.Headless;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Blocks;

/// <summary>The bounds checker and the layout helpers, on a 1280 x 720 screen with a camera of size 9 (32 x 18 units).</summary>
public sealed class LayoutHelperTests : IDisposable
{
    readonly TempDir _dir = new();
    readonly HeadlessHost _host;
    Camera2D _camera = null!;
    readonly List<Action> _build = [];

    public LayoutHelperTests() => _host = new HeadlessHost(_dir.Path);

    public void Dispose() => _dir.Dispose();

    void Open()
    {
        _host.Runtime.Scenes.Register("layout", _ =>
        {
            _camera = new SceneObject("Camera").Add<Camera2D>();
            _camera.OrthographicSize = 9f;
            // Runs after the camera is made, because the actions hand _camera to the helpers they
            // add.
            foreach (var b in _build) b();
        });
        _host.Runtime.Scenes.LoadScene("layout");
        _host.Step();
        _host.Step();
    }

    [Fact]
    public void A_sheet_fitted_to_the_camera_covers_the_view_and_an_anchored_sprite_sits_in_its_corner()
    {
        SpriteView? sheet = null, corner = null;
        _build.Add(() =>
        {
            var o = new SceneObject("Sheet");
            sheet = o.Add<SpriteView>();
            sheet.Sprite = new Sprite("sheet", null, new Vector2(100, 100), new Vector2(50, 50));
            o.Add<FitSpriteToCamera>().renderCamera = _camera;

            var c = new SceneObject("Corner");
            corner = c.Add<SpriteView>();
            corner.Sprite = new Sprite("corner", null, new Vector2(200, 100), new Vector2(100, 50));
            var anchor = c.Add<AnchorSpriteToCamera>();
            anchor.renderCamera = _camera;
            // Zero picks the view's corner with the smallest x and y. The size anchor of one half
            // moves the sprite by half its own size, so its edges, not its centre, meet that
            // corner.
            anchor.screenAnchor = Vector2.Zero;
            anchor.sizeAnchor = new Vector2(0.5f, 0.5f);
        });
        Open();
        var view = _camera.WorldView;
        var b = sheet!.WorldBounds;
        // Covering allows overhang: a square sheet cannot match a 32 x 18 view exactly.
        Assert.True(b.X <= view.X && b.XMax >= view.XMax && b.Y <= view.Y && b.YMax >= view.YMax);
        Assert.Equal(view.X, corner!.WorldBounds.X, 3);
        Assert.Equal(view.Y, corner.WorldBounds.Y, 3);
    }

}
