/*
 * Plays finger gestures on a started playground scene and checks who gets them: a draggable
 * object, the scrolling world or the tray button. Each test saves a layout into its own temporary
 * folder, starts the game from it, sends presses, moves and releases, then reads the scroll
 * position, the held objects or the button. Gesture points are in world units, and ScrollX runs
 * from 0 down to minus ScrollLength, so a finger moving left makes it smaller. Fingers are told
 * apart by number, which lets two grips, or a grip and a tap, overlap in time.
 */
using System.Numerics;
using Numbo.Game.Playground;
using Numbo.Game.Playground.Model;
using Numbo.Platform.Core;
using Numbo.Tests.Shared;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Playground;

/// <summary>Presses, drags and releases in the playground, finger by finger, on the real scene.</summary>
public sealed class PlaygroundGestureTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    PlaygroundGame StartWithFruit(int characters = 1)
    {
        // The layout has to be written before Start, which is given the same folder. The fruits
        // are placed 8 units apart, so a press on one is well away from the other.
        PlaygroundGame.Prepare(_dir.Path, characters, PlaygroundGame.Fruit("Fruit1", -4, -3), PlaygroundGame.Fruit("Fruit2", 4, -3, "pear"));
        return PlaygroundGame.Start(_dir.Path);
    }

    [Theory]
    [InlineData(0f, 0.1f, true)]    // on the fruit: picked up
    [InlineData(6f, 0f, false)]     // 6 units from every object: the world scrolls
    [InlineData(0f, 1.5f, false)]   // within reach of the fruit but outside its drawing: scrolls
    public void A_press_grabs_what_it_lands_on_within_reach_and_otherwise_scrolls(float dx, float dy, bool grabs)
    {
        var play = StartWithFruit();
        var fruit = play.Fruit("Fruit1");
        // Offsets count from the middle of the fruit's drag box, not from its transform position,
        // which may differ from it.
        var at = fruit.GetAbility<ICanDrag>()!.DragBounds.Center + new Vector2(dx, dy);
        var before = play.Game.ScrollX;

        play.Down(at);
        play.MoveTo(at, at + new Vector2(-3f, 0f));

        Assert.Equal(grabs, play.Game.IsHolding(fruit.GetAbility<ICanDrag>()!));
        if (grabs)
        {
            // An exact comparison: a finger carrying a fruit must not move the world even
            // slightly.
            Assert.Equal(before, play.Game.ScrollX);
            Assert.Equal(at.X - 3f, fruit.Transform.Position.X, 1);
        }
        else Assert.True(play.Game.ScrollX < before - 2f, $"the world did not scroll: {play.Game.ScrollX}");
        play.Up(at + new Vector2(-3f, 0f));
    }

    [Fact]
    public void A_tap_is_not_delivered_after_a_scroll_nor_while_something_is_held()
    {
        var play = StartWithFruit();
        var button = play.Button;

        // A press that starts on the button and slides away scrolls the world: no tap.
        play.Drag(button.Pos, button.Pos + new Vector2(-4f, 0), steps: 4);
        Assert.False(button.IsOpened.Value);

        // While one finger holds a fruit, a quick tap on the button does nothing.
        var fruit = play.Fruit("Fruit1").GetAbility<ICanDrag>()!;
        var grip = fruit.DragBounds.Center;
        play.Down(grip, finger: 1);
        play.MoveTo(grip, grip + new Vector2(0, 1), finger: 1, steps: 2);
        play.Tap(button.Pos);
        Assert.False(button.IsOpened.Value);
        play.Up(grip + new Vector2(0, 1), finger: 1);

        // With nothing held and no scroll, the same tap opens the tray.
        play.Tap(button.Pos);
        Assert.True(button.IsOpened.Value);
    }

    [Fact]
    public void Two_fingers_carry_two_objects_at_once_and_the_world_stays_put()
    {
        var play = StartWithFruit();
        var a = play.Fruit("Fruit1").GetAbility<ICanDrag>()!;
        var b = play.Fruit("Fruit2").GetAbility<ICanDrag>()!;
        var ga = a.DragBounds.Center;
        var gb = b.DragBounds.Center;
        var before = play.Game.ScrollX;

        play.Down(ga, finger: 1);
        play.Down(gb, finger: 2);
        for (var i = 1; i <= 6; i++)
        {
            play.Host.PointerMove(play.Screen(ga + new Vector2(0, i * 0.5f)), 1);
            play.Host.PointerMove(play.Screen(gb + new Vector2(i * -0.5f, 0)), 2);
            // Both fingers move before this single frame step, so the scene meets the two moves
            // together. Six moves of 0.5 make 3 units, up for the first fruit and left for the
            // second.
            play.Host.Step();
        }

        Assert.Equal(2, play.Game.HeldCount);
        Assert.Equal(before, play.Game.ScrollX);
        Assert.Equal(ga.Y + 3f, a.DragBounds.Center.Y, 0.05);
        Assert.Equal(gb.X - 3f, b.DragBounds.Center.X, 0.05);
        play.Up(ga + new Vector2(0, 3f), finger: 1);
        play.Up(gb + new Vector2(-3f, 0), finger: 2);
        Assert.Equal(0, play.Game.HeldCount);
    }

    [Fact]
    public void A_flick_glides_on_and_the_world_never_scrolls_past_either_end()
    {
        var play = StartWithFruit();
        // Nothing draggable may lie under this point, or the finger would carry an object instead
        // of scrolling.
        var empty = new Vector2(0f, 5f);

        // A fast flick to the left keeps the world gliding after the finger is lifted.
        play.Down(empty);
        play.MoveTo(empty, empty + new Vector2(-8f, 0), steps: 3);
        play.Up(empty + new Vector2(-8f, 0));
        // Read after the release, so a further drop in ScrollX over the next 10 frames is glide
        // and not the finger's own travel.
        var lifted = play.Game.ScrollX;
        play.Run(10);
        Assert.True(play.Game.ScrollX < lifted, "no glide after the flick");

        // Twelve drags of 12 units ask for 144 units of travel, and the 120 frames after them give
        // the glide time to end before the position is compared.
        for (var i = 0; i < 12; i++) play.Drag(empty, empty + new Vector2(-12f, 0), steps: 3);
        play.Run(120);
        Assert.Equal(-PlaygroundScene.ScrollLength, play.Game.ScrollX, 3);
        for (var i = 0; i < 12; i++) play.Drag(empty, empty + new Vector2(12f, 0), steps: 3);
        play.Run(120);
        Assert.Equal(0f, play.Game.ScrollX, 3);
    }

    [Fact]
    public void Holding_an_object_against_the_right_edge_slides_the_world_at_ten_units_a_second()
    {
        var play = StartWithFruit();
        var fruit = play.Fruit("Fruit2").GetAbility<ICanDrag>()!;
        var grip = fruit.DragBounds.Center;
        var edge = new Vector2(play.Game.renderCamera!.WorldView.XMax - 0.3f, grip.Y);
        play.Down(grip);
        play.MoveTo(grip, edge);
        // Read once the finger is at the edge, so the carry there does not count. Thirty frames at
        // 60 a second are half a second, which at 10 units a second takes 5 off ScrollX.
        var before = play.Game.ScrollX;
        play.Run(30);
        Assert.Equal(before - 10f * 30f / 60f, play.Game.ScrollX, 1);
        // Nothing else moved the fruit: it stays under the finger.
        Assert.Equal(edge.X, fruit.DragBounds.Center.X, 0.05);
        play.Up(edge);
    }

    [Fact]
    public void With_dragging_closed_a_press_neither_grabs_nor_scrolls_but_a_tap_still_lands()
    {
        var play = StartWithFruit();
        play.Game.CanDrag = false;
        var fruit = play.Fruit("Fruit1").GetAbility<ICanDrag>()!;
        var grip = fruit.DragBounds.Center;
        play.Drag(grip, grip + new Vector2(-5, 0));
        Assert.Equal(0f, play.Game.ScrollX);
        Assert.Equal(grip.X, fruit.DragBounds.Center.X, 2);

        play.Tap(play.Button.Pos);
        Assert.True(play.Button.IsOpened.Value);
    }
}
