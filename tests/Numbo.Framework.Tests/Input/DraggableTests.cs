/*
 * Plays pointer input on sprites in an InputScene and compares the full order of Draggable's
 * callbacks. Make wires one object's events to _journal under its name. A press gives focus, the
 * first movement starts the drag, and release ends it and then drops focus; OnUnfocus tells
 * whether a drag took place. The remaining tests interrupt that path by disabling or deactivating
 * the object, or by adding more fingers.
 */
using System.Numerics;
using Numbo.Framework.Input;
using Assert = Xunit.Assert;

namespace Numbo.Framework.Tests.Input;

public sealed class DraggableTests : IDisposable
{
    readonly InputScene _scene = new();
    readonly List<string> _journal = [];

    public void Dispose() => _scene.Dispose();

    Draggable Make(string name, Vector2 at)
    {
        var d = _scene.SpriteObject(name, at).Add<Draggable>().InitDraggable(_scene.Camera);
        d.IsFocus.Subscribe(f => _journal.Add($"{name}.focus {f}"));
        d.OnDragStart += _ => _journal.Add($"{name}.start");
        // Rounding to one decimal absorbs the small errors of converting between world and screen
        // points, so entries can be compared as text.
        d.OnDragging += p => _journal.Add($"{name}.drag {MathF.Round(p.X, 1) + 0f} {MathF.Round(p.Y, 1) + 0f}");   // + 0 turns -0 into 0
        d.OnDragEnd += _ => _journal.Add($"{name}.end");
        d.OnUnfocus += dragged => _journal.Add($"{name}.unfocus {dragged}");
        return d;
    }

    [Fact]
    public void A_drag_reports_world_points_plus_the_offset_then_ends_and_unfocuses_as_dragged()
    {
        var d = Make("toy", Vector2.Zero);
        d.offset = new Vector2(0, 1);
        _scene.Drag(Vector2.Zero, new Vector2(4, 0), steps: 2);
        // Two steps give the points (2,0) and (4,0), each raised by the offset of 1. The first
        // point appears twice because the movement that starts the drag reports once for the start
        // and once for the move.
        Assert.Equal(["toy.focus True", "toy.start", "toy.drag 2 1", "toy.drag 2 1", "toy.drag 4 1", "toy.end", "toy.focus False", "toy.unfocus True"], _journal);
        Assert.False(d.IsDragged);
    }

    [Fact]
    public void A_tap_focuses_and_unfocuses_without_any_drag_callback()
    {
        Make("toy", Vector2.Zero);
        _scene.Down(Vector2.Zero);
        _scene.Up(Vector2.Zero);
        // Without movement there is neither start nor end, and unfocus carries False so that a
        // listener can tell a tap from a drag.
        Assert.Equal(["toy.focus True", "toy.focus False", "toy.unfocus False"], _journal);
    }

    [Fact]
    public void Disabled_in_the_middle_of_a_drag_it_stops_reporting_but_the_end_still_unfocuses_it()
    {
        var d = Make("toy", Vector2.Zero);
        _scene.Down(Vector2.Zero);
        _scene.Move(new Vector2(1, 0));
        d.Disabled = true;
        _scene.Move(new Vector2(2, 0));
        _scene.Up(new Vector2(2, 0));
        // Neither the move to 2 nor an "end" is reported once disabled. Focus is still released,
        // and True remains since a drag had begun.
        Assert.Equal(["toy.focus True", "toy.start", "toy.drag 1 0", "toy.drag 1 0", "toy.focus False", "toy.unfocus True"], _journal);
    }

    [Fact]
    public void Disabled_before_a_plain_release_it_still_unfocuses_and_takes_the_next_press()
    {
        var d = Make("toy", Vector2.Zero);
        _scene.Down(Vector2.Zero);
        d.Disabled = true;
        _scene.Up(Vector2.Zero);
        // If focus stayed on after a release made while disabled, the object would seem held and
        // refuse the next press.
        Assert.False(d.IsFocus.Value);
        d.Disabled = false;
        _journal.Clear();
        _scene.Down(Vector2.Zero);
        Assert.Equal(["toy.focus True"], _journal);
    }

    [Fact]
    public void Made_inactive_while_held_it_lets_go()
    {
        var d = Make("toy", Vector2.Zero);
        _scene.Down(Vector2.Zero);
        _scene.Move(new Vector2(1, 0));
        // Deactivation itself releases the object, without waiting for the finger to lift.
        d.SceneObject.SetActive(false);
        Assert.False(d.IsFocus.Value);
        Assert.Equal("toy.unfocus True", _journal[^1]);
        d.SceneObject.SetActive(true);
        _scene.Up(new Vector2(1, 0));
        // The real release comes after the object is active again and must not unfocus it a second
        // time.
        Assert.Equal(1, _journal.Count(e => e.StartsWith("toy.unfocus")));
    }

    [Fact]
    public void Two_fingers_drag_two_objects_and_a_second_finger_on_a_held_object_is_ignored()
    {
        Make("a", new Vector2(-5, 0));
        Make("b", new Vector2(5, 0));
        _scene.Host.PointerDown(_scene.Screen(new Vector2(-5, 0)), 1);
        _scene.Host.PointerDown(_scene.Screen(new Vector2(5, 0)), 2);
        // It lands on b half a unit from its centre while finger 2 holds it. Neither its move to
        // (8, 8) nor its release, which comes first, may affect b's drag.
        _scene.Host.PointerDown(_scene.Screen(new Vector2(5.5f, 0)), 3);   // a third finger on b
        _scene.Host.Step();
        _scene.Host.PointerMove(_scene.Screen(new Vector2(-5, 3)), 1);
        _scene.Host.PointerMove(_scene.Screen(new Vector2(5, -3)), 2);
        _scene.Host.PointerMove(_scene.Screen(new Vector2(8, 8)), 3);
        _scene.Host.Step();
        _scene.Host.PointerUp(_scene.Screen(new Vector2(8, 8)), 3);
        _scene.Host.PointerUp(_scene.Screen(new Vector2(-5, 3)), 1);
        _scene.Host.PointerUp(_scene.Screen(new Vector2(5, -3)), 2);
        _scene.Host.Step();
        // The journal is split by object, so the test fixes each object's own order but not how
        // the two interleave.
        Assert.Equal(["a.focus True", "a.start", "a.drag -5 3", "a.drag -5 3", "a.end", "a.focus False", "a.unfocus True"], _journal.Where(e => e.StartsWith("a.")));
        Assert.Equal(["b.focus True", "b.start", "b.drag 5 -3", "b.drag 5 -3", "b.end", "b.focus False", "b.unfocus True"], _journal.Where(e => e.StartsWith("b.")));
    }
}
