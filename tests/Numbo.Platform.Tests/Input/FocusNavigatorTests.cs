using System.Numerics;
using Numbo.Platform.Core;
using Numbo.Platform.Input;

namespace Numbo.Platform.Tests.Input;

/// <summary>Tab, the arrows and Enter over a screen of buttons, and what the resting mouse is over.</summary>
public sealed class FocusNavigatorTests : IDisposable
{
    readonly PointerScene _scene = new();

    public void Dispose() => _scene.Dispose();

    FocusNavigator Focus => _scene.Host.Runtime.Focus;

    string? Focused => Focus.Focused?.Name;

    void Press(Key key)
    {
        _scene.Host.PressKey(key);
        _scene.Host.RunSeconds(0.2f);
    }

    /// <summary>A row of three buttons on top (A B C, a little out of line), D below B, and a surface under them all.</summary>
    SceneObject Buttons()
    {
        var canvas = _scene.Canvas();
        var ground = _scene.Image("Ground", canvas, Vector2.Zero, new Vector2(1136, 640), probe: false);
        ground.Add<Surface>();
        _scene.Image("C", canvas, new Vector2(300, 150), new Vector2(100, 100));
        _scene.Image("A", canvas, new Vector2(-300, 140), new Vector2(100, 100));
        _scene.Image("B", canvas, new Vector2(0, 160), new Vector2(100, 100));
        _scene.Image("D", canvas, new Vector2(0, -150), new Vector2(100, 100));
        _scene.Step();
        return canvas;
    }

    [Fact]
    public void Tab_reads_the_screen_in_rows_from_the_top_left_and_wraps_and_shift_tab_goes_back()
    {
        Buttons();
        var seen = new List<string?>();
        for (var i = 0; i < 5; i++)
        {
            Press(Key.Next);
            seen.Add(Focused);
        }
        Assert.Equal(["A", "B", "C", "D", "A"], seen);
        Press(Key.Previous);
        Assert.Equal("D", Focused);
        Assert.True(Focus.RingVisible);
    }

    [Theory]
    [InlineData("B", Key.Right, "C")]
    [InlineData("B", Key.Left, "A")]
    [InlineData("B", Key.Down, "D")]
    [InlineData("D", Key.Up, "B")]
    [InlineData("A", Key.Up, "A")]      // nothing above: the focus stays
    [InlineData("C", Key.Down, "D")]
    public void An_arrow_moves_to_the_nearest_thing_in_its_direction(string from, Key arrow, string to)
    {
        Buttons();
        while (Focused != from) Press(Key.Next);
        Press(arrow);
        Assert.Equal(to, Focused);
    }

    [Fact]
    public void Enter_taps_the_focused_thing_at_its_middle_as_a_finger_would_and_first_only_chooses()
    {
        Buttons();
        Press(Key.Activate);   // nothing chosen yet: Enter only shows where the focus is
        Assert.Equal("A", Focused);
        Assert.Empty(_scene.Journal);

        Press(Key.Next);
        _scene.Host.PressKey(Key.Activate);
        Assert.Equal(["B.Down"], _scene.Journal);       // held down a moment, so the pressed look shows
        _scene.Host.RunSeconds(FocusNavigator.TapHold + 0.05f);
        Assert.Equal(["B.Down", "B.Up", "B.Click"], _scene.Journal);
        var b = _scene.Host.Get("Canvas0/B").Get<PointerProbe>()!;
        Assert.All(b.Events, e => Assert.Equal(FocusNavigator.KeyboardPointerId, e.Pointer));
        Assert.Equal(_scene.Host.ScreenRect("Canvas0/B").Center, b.Events[0].Position);
    }

    [Fact]
    public void Covered_switched_off_and_surface_things_are_passed_by()
    {
        var canvas = Buttons();
        _scene.Host.Get("Canvas0/C").Add<Switch>().CanFocus = false;
        var over = _scene.Canvas(5);
        _scene.Image("Cover", over, new Vector2(-300, 140), new Vector2(160, 160), probe: false);   // lies over A and takes its taps
        _scene.Step();

        var names = Focus.Tappables().Select(t => t.Object.Name).ToList();
        Assert.Equal(["B", "D"], names);
        Assert.NotNull(canvas);
    }

    [Fact]
    public void A_mouse_press_hides_the_ring_and_a_vanished_focus_moves_to_what_is_there_now()
    {
        Buttons();
        Press(Key.Next);
        Press(Key.Next);
        Assert.Equal("B", Focused);
        _scene.Host.Get("Canvas0/B").SetActive(false);
        _scene.Host.RunSeconds(0.5f);
        Assert.Equal("A", Focused);

        _scene.Host.Tap(_scene.Host.ScreenRect("Canvas0/D").Center);
        Assert.False(Focus.RingVisible);
    }

    [Fact]
    public void Every_press_of_a_frame_counts_in_its_order()
    {
        Buttons();
        // Three presses within one frame, as a switch or an on-screen keyboard sends them: each one a step.
        var keys = _scene.Host.Runtime.Keys;
        keys.Press(Key.Next);
        keys.Press(Key.Next);
        keys.Press(Key.Next);
        _scene.Host.Step();
        Assert.Equal("C", Focused);
        keys.Press(Key.Previous);
        keys.Press(Key.Down);
        _scene.Host.Step();
        Assert.Equal("D", Focused);
    }

    [Fact]
    public void The_focus_lands_by_itself_on_an_answer_else_on_the_first_thing_that_is_not_the_way_out()
    {
        Buttons();
        var host = _scene.Host;
        host.Get("Canvas0/A").Add<NotFocusedFirst>();
        var answer = host.Get("Canvas0/D");
        answer.Add<Answer>();
        Press(Key.Activate);    // Enter before any choice: the focus only shows, on the answer
        Assert.Equal("D", Focused);

        // A round starts over while its answer is not up yet: the ring waits for it rather than settle elsewhere.
        answer.SetActive(false);
        Focus.StartOver();
        host.RunSeconds(1f);
        Assert.Null(Focused);
        answer.SetActive(true);
        host.RunSeconds(0.5f);
        Assert.Equal("D", Focused);

        // A round that shows no answer at all: after a while the ring takes the first thing, passing the way out by.
        answer.SetActive(false);
        Focus.StartOver();
        host.RunSeconds(6f);
        Assert.Equal("B", Focused);

        // The way out keeps its place in the ring.
        Press(Key.Previous);
        Assert.Equal("A", Focused);
    }

    sealed class Answer : Component, IFocusedFirst;

    [Fact]
    public void The_resting_mouse_marks_the_tappable_thing_under_it_and_nothing_over_a_surface()
    {
        Buttons();
        var pointer = _scene.Host.Runtime.Pointer;
        pointer.Hover = _scene.Host.ScreenRect("Canvas0/C").Center;
        _scene.Step();
        Assert.Equal("C", Focus.Hovered?.Name);

        pointer.Hover = new Vector2(640, 600);   // the ground between the buttons
        _scene.Step();
        Assert.Null(Focus.Hovered);

        pointer.Hover = null;
        _scene.Step();
        Assert.Null(Focus.Hovered);
    }

    sealed class Surface : Component, IPointerDownHandler, IPointerUpHandler, IPointerSurface
    {
        public void OnPointerDown(PointerEventData eventData) { }
        public void OnPointerUp(PointerEventData eventData) { }
    }

    sealed class Switch : Component, IFocusable
    {
        public bool CanFocus { get; set; } = true;
    }
}
