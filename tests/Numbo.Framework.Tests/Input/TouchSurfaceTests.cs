/*
 * Checks which touches a surface reports, with which pointer id and at which point. The
 * constructor stretches a surface over a canvas and writes its three events into a journal. The
 * tests then send taps, drags or two fingers through the scene's host in window pixels and compare
 * the journal with the exact order expected. The scene is a field initialiser, so its host exists
 * before the constructor body builds the canvas.
 */
using System.Numerics;
using Numbo.Framework.Input;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;
using Assert = Xunit.Assert;

namespace Numbo.Framework.Tests.Input;

public sealed class TouchSurfaceTests : IDisposable
{
    readonly InputScene _scene = new();
    readonly List<string> _journal = [];
    readonly TouchSurface _surface;

    public TouchSurfaceTests()
    {
        var canvas = new SceneObject("Canvas");
        canvas.Add<Canvas>();
        var area = new SceneObject("Surface", canvas);
        area.Add<UiRect>().Stretch();
        // A fully clear image keeps the surface invisible, while the tests below show that it
        // still receives touches.
        area.Add<UiImage>().Color = Color.Clear;
        _surface = area.Add<TouchSurface>();
        _surface.OnStartTouch += t => _journal.Add($"start {t.PointerId}");
        _surface.OnMovingTouch += t => _journal.Add($"moving {t.PointerId} {t.ScreenPos.X}");
        _surface.OnEndTouch += t => _journal.Add($"end {t.PointerId}");
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void A_tap_without_movement_starts_and_ends_only()
    {
        _scene.Host.Tap(new Vector2(300, 300));
        Assert.Equal(["start 0", "end 0"], _journal);
        Assert.Equal(0, _surface.TouchCount);
    }

    [Fact]
    public void Two_fingers_report_interleaved_each_with_its_own_id_and_its_own_point()
    {
        var h = _scene.Host;
        // Both fingers go down before a single step, and later move in the same step too, so
        // events of two ids have to be kept apart within one frame.
        h.PointerDown(new Vector2(100, 300), 1);
        h.PointerDown(new Vector2(900, 300), 2);
        h.Step();
        for (var i = 1; i <= 2; i++)
        {
            h.PointerMove(new Vector2(100 + 20 * i, 300), 1);
            h.PointerMove(new Vector2(900 - 20 * i, 300), 2);
            h.Step();
        }
        h.PointerUp(new Vector2(140, 300), 1);
        h.PointerUp(new Vector2(860, 300), 2);
        h.Step();
        // A finger's first move is reported twice and its next one once: finger 1 gives 120, 120,
        // 140 and finger 2 gives 880, 880, 860.
        Assert.Equal(["start 1", "start 2", "moving 1 120", "moving 1 120", "moving 2 880", "moving 2 880", "moving 1 140", "moving 2 860", "end 1", "end 2"], _journal);
    }

    [Fact]
    public void A_lifted_finger_is_forgotten_at_once_so_a_later_drag_elsewhere_reports_nothing()
    {
        // A draggable sprite in the world beside a small surface: the mouse (always id 0) taps the surface,
        // then drags the sprite.
        _surface.SceneObject.Get<UiRect>()!.Anchor(new Vector2(0, 0), new Vector2(200, 200), Vector2.Zero);
        // Five units right of the centre is 640 + 5 x 40 = 840 pixels across, well away from the
        // surface in its corner.
        _scene.SpriteObject("toy", new Vector2(5, 0)).Add<Draggable>();
        _scene.Host.Tap(new Vector2(50, 50));
        Assert.False(_surface.IsTouching(0));
        // The drag uses id 0 again. Had the surface kept that id after the tap, this would add
        // "moving 0" entries to the journal.
        _scene.Drag(new Vector2(5, 0), new Vector2(8, 0));
        Assert.Equal(["start 0", "end 0"], _journal);
    }

    [Fact]
    public void A_touch_keeps_the_point_of_its_own_event()
    {
        var touches = new List<TouchSurface.Touch>();
        _surface.OnMovingTouch += touches.Add;
        _scene.Host.Drag(new Vector2(100, 100), new Vector2(200, 100), steps: 2);
        Assert.Equal([150f, 150f, 200f], touches.Select(t => t.ScreenPos.X));
        // The touches share one PointerData object, so the differing points above can't be read
        // back from it; a touch has to hold its own ScreenPos.
        Assert.All(touches, t => Assert.Same(touches[0].PointerData, t.PointerData));
    }
}
