/*
 * Checks what the event system makes of pointer samples: which object a press goes to, and whether
 * it ends as a click, a drag or neither. The tests put sprites or UI images into a PointerScene,
 * send samples through its headless host and compare the Journal, where the probes write
 * "tag.Kind" in the order of delivery. After Down, Move or Up a test calls Step to have the
 * samples handled, while Tap and Drag need no Step after them. World points turn into pixels at 40
 * a unit, so a distance in the tests can be held against the drag threshold.
 */
using System.Numerics;
using Numbo.Platform.Core;
using Numbo.Platform.Input;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Platform.Tests.Input;

public sealed class EventSystemTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each starts with its own host
    /// and an empty journal.
    /// </summary>
    readonly PointerScene _scene = new();

    public void Dispose() => _scene.Dispose();

    List<string> Journal => _scene.Journal;

    /// <summary>
    /// The wobble stays under the threshold, which is at least 10 px, so no drag begins and the
    /// click survives. The sprite is 2 units, or 80 px, wide, so the release is still over it.
    /// </summary>
    [Fact]
    public void A_tap_within_the_threshold_goes_down_up_and_clicks_once()
    {
        _scene.Sprite("block", Vector2.Zero);
        _scene.Down(Vector2.Zero);
        _scene.Step();
        _scene.Host.PointerMove(_scene.Screen(Vector2.Zero) + new Vector2(4, 3));  // a wobble of 5 px
        _scene.Step();
        _scene.Host.PointerUp(_scene.Screen(Vector2.Zero) + new Vector2(4, 3));
        _scene.Step();
        Assert.Equal(["block.Down", "block.Up", "block.Click"], Journal);
    }

    /// <summary>
    /// Four steps over 100 px make moves of 25 px. The first is already past the threshold and
    /// gives both BeginDrag and Drag, hence four Drag entries for four moves. Up comes before
    /// EndDrag, and no Click follows.
    /// </summary>
    [Fact]
    public void A_move_past_the_threshold_begins_a_drag_and_the_release_ends_it_without_a_click()
    {
        var probe = _scene.Sprite("block", Vector2.Zero)!;
        var start = _scene.Screen(Vector2.Zero);
        _scene.Host.Drag(start, start + new Vector2(100, 0), steps: 4);
        Assert.Equal(["block.Down", "block.BeginDrag", "block.Drag", "block.Drag", "block.Drag", "block.Drag", "block.Up", "block.EndDrag"], Journal);
        // The last event is EndDrag, and it carries the point of the release.
        Assert.Equal(start + new Vector2(100, 0), probe.Events[^1].Position);
    }

    [Fact]
    public void A_release_far_from_the_press_is_a_slide_not_a_click_even_without_moves_between()
    {
        // Ten units wide, the sprite reaches 5 units to each side, so the release at 3 is still
        // over it. Distance alone, 120 px, must refuse the click.
        _scene.Sprite("wide", Vector2.Zero, units: 10f);
        _scene.Down(Vector2.Zero);
        _scene.Step();
        _scene.Up(new Vector2(3, 0));
        _scene.Step();
        Assert.Equal(["wide.Down", "wide.Up"], Journal);
    }

    /// <summary>
    /// Press and release lie 10 units, or 400 px, apart. With the threshold raised above that, the
    /// click is refused just because the release is over another object. The sprite b hears
    /// nothing, as the press was not its own.
    /// </summary>
    [Fact]
    public void The_release_goes_to_the_pressed_object_wherever_it_happens_and_clicks_only_back_over_it()
    {
        _scene.Sprite("a", new Vector2(-5, 0));
        _scene.Sprite("b", new Vector2(5, 0));
        _scene.Events.DragThreshold = 1000f;   // so the long way back is not a slide
        _scene.Down(new Vector2(-5, 0));
        _scene.Step();
        _scene.Up(new Vector2(5, 0));
        _scene.Step();
        Assert.Equal(["a.Down", "a.Up"], Journal);
    }

    /// <summary>
    /// Neither the hand nor the body has a probe, so the search climbs two parents to the
    /// character.
    /// </summary>
    [Fact]
    public void Events_go_to_the_first_handler_up_the_hierarchy()
    {
        var character = new SceneObject("character");
        _scene.Probe(character, "character");
        var body = new SceneObject("body", character);
        _scene.Sprite("hand", new Vector2(1, 0), units: 1f, parent: body, probe: false);
        _scene.Tap(new Vector2(1, 0));
        Assert.Equal(["character.Down", "character.Up", "character.Click"], Journal);
        // Raycast reports the object that was hit, not the ancestor that handles the event.
        Assert.Equal("character/body/hand", _scene.Events.Raycast(_scene.Screen(new Vector2(1, 0))).Object!.Path);
    }

    /// <summary>
    /// The layer is compared first and the order counts within a layer: Front at 0 beats Default at
    /// 100, and Background at 50 loses to Default at -50.
    /// </summary>
    [Theory]
    [InlineData("Default", 5, "Default", 1, "first")]
    [InlineData("Default", 0, "Default", 0, "second")]   // same order: the later one in the hierarchy draws on top
    [InlineData("Front", 0, "Default", 100, "first")]
    [InlineData("Background", 50, "Default", -50, "second")]
    public void Of_two_overlapping_sprites_the_one_drawn_on_top_takes_the_press(string layerA, int orderA, string layerB, int orderB, string expected)
    {
        _scene.Sprite("first", Vector2.Zero, order: orderA, layer: layerA);
        _scene.Sprite("second", new Vector2(0.5f, 0), order: orderB, layer: layerB);
        // The first sprite spans -1 to 1 and the second -0.5 to 1.5, so a tap at 0.25 lies on both
        // and the sorting has to decide.
        _scene.Tap(new Vector2(0.25f, 0));
        Assert.Equal([expected + ".Down", expected + ".Up", expected + ".Click"], Journal);
    }

    /// <summary>
    /// The group's order of 10 stands against the outside sprite's 5, and the -100 matters just
    /// inside the group. Picking and drawing have to agree on this, or a press would go to
    /// something other than what the player sees on top.
    /// </summary>
    [Fact]
    public void A_sorting_group_lifts_its_whole_subtree_like_the_drawing_does()
    {
        var group = new SceneObject("group");
        group.Add<SortingGroup>().SortingOrder = 10;
        _scene.Sprite("low-in-group", Vector2.Zero, order: -100, parent: group);
        _scene.Sprite("high-outside", Vector2.Zero, order: 5);
        _scene.Tap(Vector2.Zero);
        Assert.Equal("low-in-group.Down", Journal[0]);
        _scene.Host.Step();
        var drawn = _scene.Host.Render.Items.Select(i => i.Source.Name).ToList();
        // Items are in drawing order, so the last one is on top.
        Assert.Equal("low-in-group", drawn[^1]);
    }

    /// <summary>
    /// The bush is in front but has no handler on itself or above it, so the search goes on to the
    /// next sprite. UI images behave differently: a panel without a handler still stops the press.
    /// </summary>
    [Fact]
    public void Scenery_without_a_handler_lets_the_press_through_to_what_lies_behind()
    {
        _scene.Sprite("character", Vector2.Zero);
        _scene.Sprite("bush", Vector2.Zero, order: 10, probe: false);
        _scene.Tap(Vector2.Zero);
        Assert.Equal(["character.Down", "character.Up", "character.Click"], Journal);
    }

    /// <summary>
    /// The drawn square reaches 1 unit to each side and the disc has radius 1. The point (0.9, 0.9)
    /// is about 1.27 from the centre and misses the disc, while (0.6, 0.6) is about 0.85 away and
    /// hits it.
    /// </summary>
    [Fact]
    public void A_collider_decides_the_shape_when_there_is_one()
    {
        var ball = _scene.Sprite("ball", Vector2.Zero, units: 2f)!;
        ball.SceneObject.Add<CircleCollider2D>().Radius = 1f;
        _scene.Tap(new Vector2(0.9f, 0.9f));   // inside the square drawing, outside the disc
        Assert.Empty(Journal);
        _scene.Tap(new Vector2(0.6f, 0.6f));
        Assert.Equal(["ball.Down", "ball.Up", "ball.Click"], Journal);

        // A collider alone, with nothing drawn, takes presses too; it follows the object's scale.
        var pad = new SceneObject("pad");
        pad.Transform.LocalPosition = new Vector3(6, 0, 0);
        pad.Transform.LocalScale = new Vector3(3, 3, 1);
        pad.Add<BoxCollider2D>();
        _scene.Probe(pad, "pad");
        Journal.Clear();
        // The tap is 1.4 units from the pad's centre on both axes. A box one unit wide gets that
        // far only when scaled by 3, to a half width of 1.5.
        _scene.Tap(new Vector2(7.4f, 1.4f));
        Assert.Equal(["pad.Down", "pad.Up", "pad.Click"], Journal);
    }

    /// <summary>
    /// Turned by 45 degrees, the square of half width 1 becomes a diamond where |x| + |y| is at
    /// most about 1.41. The first tap adds up to 1.9 and misses. The second, at 1.3, hits, though
    /// it would lie outside the unturned square.
    /// </summary>
    [Fact]
    public void A_rotated_sprite_is_hit_on_its_drawing_not_on_its_box()
    {
        var plank = _scene.Sprite("plank", Vector2.Zero, units: 2f)!;
        plank.Transform.LocalRotation = 45f;
        _scene.Tap(new Vector2(0.95f, 0.95f));   // inside the axis-aligned box of the turned square, outside the square
        Assert.Empty(Journal);
        _scene.Tap(new Vector2(0, 1.3f));
        Assert.Equal("plank.Down", Journal[0]);
    }

    /// <summary>
    /// The panel has no probe, yet it stops the press at the centre. The world sprite reaches 5
    /// units out, so the tap at (4, 4) is on it and clear of the panel.
    /// </summary>
    [Fact]
    public void Ui_in_front_blocks_the_world_below_even_where_nothing_handles_it()
    {
        _scene.Sprite("world", Vector2.Zero, units: 10f);
        var canvas = _scene.Canvas();
        _scene.Image("panel", canvas, Vector2.Zero, new Vector2(200, 200), probe: false);
        _scene.Tap(Vector2.Zero);
        Assert.Empty(Journal);
        _scene.Tap(new Vector2(4, 4));   // beside the panel the world is reachable
        Assert.Equal(["world.Down", "world.Up", "world.Click"], Journal);
    }

    [Fact]
    public void Ui_order_is_canvas_sort_order_then_later_siblings_then_children_over_parents()
    {
        // The canvas in back has the greater sort order, 5 against 1, so its image lies on top.
        var back = _scene.Canvas(sortOrder: 5);
        var front = _scene.Canvas(sortOrder: 1);
        _scene.Image("on-higher-canvas", back, Vector2.Zero, new Vector2(300, 300));
        _scene.Image("on-lower-canvas", front, Vector2.Zero, new Vector2(300, 300));
        _scene.Tap(Vector2.Zero);
        Assert.Equal("on-higher-canvas.Down", Journal[0]);

        // Sort order 9 puts this canvas above the two before it, whose images also cover the
        // centre. The panel reaches 200 units to each side, so it lies under both the button and
        // the later sibling.
        var canvas = _scene.Canvas(sortOrder: 9);
        var panel = _scene.Image("panel", canvas, Vector2.Zero, new Vector2(400, 400));
        _scene.Image("button", panel, Vector2.Zero, new Vector2(100, 100));
        _scene.Image("later-sibling", canvas, new Vector2(150, 0), new Vector2(100, 100));
        Journal.Clear();
        _scene.Host.Tap(new Vector2(640, 360));
        Assert.Equal("button.Down", Journal[0]);
        Journal.Clear();
        // The offset is in canvas units and has to be multiplied by ScaleFactor to become screen
        // pixels. It lands on the sibling's middle, where the panel lies underneath.
        _scene.Host.Tap(new Vector2(640, 360) + new Vector2(150, 0) * canvas.Get<Canvas>()!.ScaleFactor);
        Assert.Equal("later-sibling.Down", Journal[0]);
    }

    [Fact]
    public void Ui_groups_let_presses_through_or_swallow_them()
    {
        _scene.Sprite("world", Vector2.Zero, units: 10f);
        var canvas = _scene.Canvas();
        var panel = _scene.Image("panel", canvas, Vector2.Zero, new Vector2(300, 300));
        var group = panel.Add<UiGroup>();

        // The panel has a probe of its own, but without blocking it is passed over and the world
        // sprite gets the press.
        group.BlocksRaycasts = false;
        _scene.Tap(Vector2.Zero);
        Assert.Equal("world.Down", Journal[0]);

        group.BlocksRaycasts = true;
        group.Interactable = false;
        Journal.Clear();
        _scene.Tap(Vector2.Zero);
        Assert.Empty(Journal);   // caught by the panel, delivered to nobody

        // A panel faded out completely is not drawn and does not catch presses; a faint one does.
        group.Interactable = true;
        group.Alpha = 0f;
        Journal.Clear();
        _scene.Tap(Vector2.Zero);
        Assert.Equal("world.Down", Journal[0]);
        group.Alpha = 0.05f;
        Journal.Clear();
        _scene.Tap(Vector2.Zero);
        Assert.Equal("panel.Down", Journal[0]);
        // Back to full alpha, so that RaycastTarget is the one thing left to keep the panel from
        // catching the press.
        group.Alpha = 1f;

        // An image that is no raycast target is only a picture.
        Journal.Clear();
        panel.Get<UiImage>()!.RaycastTarget = false;
        _scene.Tap(Vector2.Zero);
        Assert.Equal("world.Down", Journal[0]);
    }

    /// <summary>
    /// Each move is 1 unit, or 40 px, enough to begin the drag at once, so five moves give one
    /// BeginDrag and five Drags. Presses are kept by pointer id, and one finger's release must not
    /// touch the other's drag.
    /// </summary>
    [Fact]
    public void Two_touches_drag_two_objects_at_once()
    {
        var left = _scene.Sprite("left", new Vector2(-5, 0))!;
        var right = _scene.Sprite("right", new Vector2(5, 0))!;
        _scene.Down(new Vector2(-5, 0), id: 3);
        _scene.Down(new Vector2(5, 0), id: 7);
        _scene.Step();
        for (var i = 1; i <= 5; i++)
        {
            _scene.Move(new Vector2(-5, i), id: 3);
            _scene.Move(new Vector2(5, -i), id: 7);
            _scene.Step();
        }
        _scene.Up(new Vector2(-5, 5), id: 3);
        _scene.Step();
        // The left finger is up by now, while the right object has had its single Down and no
        // ending.
        Assert.Equal(1, right.Events.Count(e => e.Kind == "Down"));
        Assert.DoesNotContain(right.Events, e => e.Kind is "Up" or "EndDrag");
        _scene.Up(new Vector2(5, -5), id: 7);
        _scene.Step();

        Assert.All(left.Events, e => Assert.Equal(3, e.Pointer));
        Assert.All(right.Events, e => Assert.Equal(7, e.Pointer));
        Assert.Equal(["Down", "BeginDrag", "Drag", "Drag", "Drag", "Drag", "Drag", "Up", "EndDrag"], left.Events.Select(e => e.Kind));
        Assert.Equal(["Down", "BeginDrag", "Drag", "Drag", "Drag", "Drag", "Drag", "Up", "EndDrag"], right.Events.Select(e => e.Kind));
        Assert.Equal(_scene.Screen(new Vector2(5, -5)), right.Events[^1].Position);
        Assert.Equal(0, _scene.Events.PressedCount);
    }

    [Fact]
    public void A_disabled_handler_or_an_inactive_object_gets_nothing()
    {
        var disabled = _scene.Sprite("disabled", new Vector2(-5, 0))!;
        disabled.Enabled = false;
        var hidden = _scene.Sprite("hidden", new Vector2(5, 0))!;
        hidden.SceneObject.SetActive(false);
        _scene.Tap(new Vector2(-5, 0));
        _scene.Tap(new Vector2(5, 0));
        Assert.Empty(Journal);

        // Switched off between the press and the release: the release is not delivered either.
        disabled.Enabled = true;
        // The press was delivered while the handler was enabled. Handlers are checked again at the
        // release, so neither Up nor Click arrives.
        _scene.Down(new Vector2(-5, 0));
        _scene.Step();
        disabled.Enabled = false;
        _scene.Up(new Vector2(-5, 0));
        _scene.Step();
        Assert.Equal(["disabled.Down"], Journal);

        // A parent made inactive during a drag stops the drag's events.
        disabled.Enabled = true;
        Journal.Clear();
        var group = new SceneObject("group");
        _scene.Sprite("child", new Vector2(0, 5), parent: group);
        _scene.Down(new Vector2(0, 5));
        _scene.Step();
        _scene.Move(new Vector2(2, 5));
        _scene.Step();
        // The move of 2 units, or 80 px, has begun the drag. With the parent inactive the child
        // hears no further Drag, and no Up or EndDrag either, so a handler cannot count on EndDrag
        // to tidy up.
        group.SetActive(false);
        _scene.Move(new Vector2(3, 5));
        _scene.Up(new Vector2(3, 5));
        _scene.Step();
        Assert.Equal(["child.Down", "child.BeginDrag", "child.Drag"], Journal);
    }

    [Fact]
    public void Samples_for_pointers_that_are_not_down_are_ignored_and_a_flood_is_handled()
    {
        _scene.Sprite("block", Vector2.Zero);
        var at = _scene.Screen(Vector2.Zero);
        // Pointers 4, 5 and 6 have not gone down, so a move, a release and a cancel on them must
        // reach nobody, even right over the block.
        _scene.Host.PointerMove(at, id: 4);
        _scene.Host.PointerUp(at, id: 5);
        _scene.Host.Runtime.Pointer.Push(6, PointerPhase.Cancel, at);
        _scene.Step();
        Assert.Empty(Journal);

        // A thousand samples in one frame: presses and releases of many fingers, moves, strays.
        var rng = new Random(7);
        for (var i = 0; i < 1000; i++)
        {
            var phase = (PointerPhase)rng.Next(4);
            var p = at + new Vector2(rng.Next(-200, 200), rng.Next(-200, 200));
            _scene.Host.Runtime.Pointer.Push(rng.Next(0, 40), phase, p);
        }
        _scene.Step();
        // Releases all 40 ids the flood could have used. Those still down end here, and the rest
        // are strays.
        for (var id = 0; id < 40; id++) _scene.Host.Runtime.Pointer.Push(id, PointerPhase.Up, at);
        _scene.Step();
        Assert.Equal(0, _scene.Events.PressedCount);
        // However a press on the block ended, by release, cancel or a repeated press, it must be
        // paired with an Up.
        Assert.Equal(Journal.Count(e => e == "block.Down"), Journal.Count(e => e == "block.Up"));
    }

    /// <summary>
    /// Both presses use pointer 0. The first is closed before the second is delivered, so a.Up
    /// precedes b.Down, and without a click. The new press then runs its normal course.
    /// </summary>
    [Fact]
    public void A_second_press_of_a_pointer_still_down_ends_the_first_as_a_cancel()
    {
        _scene.Sprite("a", new Vector2(-5, 0));
        _scene.Sprite("b", new Vector2(5, 0));
        _scene.Down(new Vector2(-5, 0));
        _scene.Step();
        _scene.Down(new Vector2(5, 0));   // the release of the first press never came
        _scene.Step();
        _scene.Up(new Vector2(5, 0));
        _scene.Step();
        Assert.Equal(["a.Down", "a.Up", "b.Down", "b.Up", "b.Click"], Journal);
    }

    /// <summary>
    /// The expected values follow 10 * dpi / 96, held between 10 and 40: 192 gives 20, 72 would
    /// give 7.5 and is raised to 10, and 10000 is cut to 40. A density of 0 gives the base.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(96f, 10f)]
    [InlineData(192f, 20f)]
    [InlineData(72f, 10f)]      // never below the base
    [InlineData(10000f, 40f)]   // nor absurdly large
    public void The_drag_threshold_is_in_pixels_and_grows_with_the_screen_density(float dpi, float expected)
    {
        _scene.Host.Runtime.Screen.Dpi = dpi;
        Assert.Equal(expected, _scene.Events.DragThresholdPixels, 3);
    }

    /// <summary>
    /// Throwing is added before the probe, whereas the scene's Sprite helper would put the probe on
    /// first. The probe's Down in the journal shows that the exception did not end the delivery.
    /// </summary>
    [Fact]
    public void A_failing_handler_is_logged_and_the_others_still_hear_the_event_when_faults_are_caught()
    {
        var o = new SceneObject("button");
        o.Add<SpriteView>().Sprite = PointerScene.Square("button", 2f);
        o.Add<Throwing>();
        _scene.Probe(o, "button");
        _scene.Host.Runtime.CatchExceptions = true;
        _scene.Tap(Vector2.Zero);
        Assert.Equal(["button.Down", "button.Up", "button.Click"], Journal);
        // A tap raises three events, but Throwing handles just the press, so one error is logged.
        Assert.Equal(1, _scene.Host.Log.Count(LogLevel.Error, "Throwing on button"));
    }

    sealed class Throwing : Component, IPointerDownHandler
    {
        public void OnPointerDown(PointerEventData eventData) => throw new InvalidOperationException("boom");
    }
}
