/*
 * Walks the playground's tutor through its chunks and checks which gestures are open at each one.
 * The first test follows the whole path: taps open at the horse, dragging opens with the tray, and
 * home appears once the tutor is complete. The others take one branch each: a finished tutorial,
 * taps on the bubble, reopening the tray instead of seating a friend, and a purchase the tutor
 * does not allow. PlaygroundTutor performs the steps, which must run in the tutor's order, since
 * each helper relies on what the previous one opened.
 */
using Numbo.Framework.Core.Utils;
using Numbo.Framework.Tween.Easings;
using Numbo.Game.Playground;
using Numbo.Game.Playground.Rides;
using Numbo.Game.State;
using Numbo.Game.Tests.Playground;
using Numbo.Platform.Input;
using Numbo.Platform.Rendering;
using Numbo.Tests.Shared;
using Assert = Xunit.Assert;
using Walk = Numbo.Game.Playground.Tutorial.PlaygroundTutorial;

namespace Numbo.Game.Tests.Tour;

/// <summary>The playground's first visit: the tutor leads the child from the horse's price to a friend on the horse, one gesture at a time.</summary>
public sealed class PlaygroundTutorialTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance per test, so every test starts from its own folder and no
    /// purchase or tutor flag carries over.
    /// </summary>
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void The_tutor_opens_taps_with_the_horse_dragging_with_the_tray_and_home_when_the_bubble_has_gone()
    {
        var tutor = PlaygroundTutor.Open(_dir.Path);
        var game = tutor.Game;

        // Closed at first: no home, no taps, no drags, no tray button, and the horse is brought into view.
        tutor.WaitShown();
        Assert.Equal(0, tutor.Chunk);
        Assert.False(tutor.Tutorial.IsComplete.Value);
        Assert.False(tutor.HomeShown);
        Assert.False(game.CanTap);
        Assert.False(game.CanDrag);
        Assert.False(tutor.Play.Button.SceneObject.ActiveInHierarchy);
        Assert.True(tutor.OnScreen(tutor.Horse.locker!.BadgePos));
        // Back must not leave the playground while home is closed, so the scene is still the same
        // after a short run.
        tutor.Play.Host.PressKey(Key.Back);
        tutor.Play.Run(30);
        Assert.Equal(PlaygroundScene.Id, tutor.Play.Host.Scene);
        // The drag and the price tap are tried while both gestures are closed: the scroll must
        // keep this value and the horse must stay locked, although the same tap buys it further
        // down.
        var scroll = game.ScrollX;
        tutor.Play.Drag(tutor.Horse.Pos, tutor.Horse.Pos + new System.Numerics.Vector2(8f, 0f));
        tutor.TapPrice();
        Assert.Equal(scroll, game.ScrollX);
        Assert.False(tutor.Horse.IsUnlocked);

        // The horse: taps open, the next button goes, the arrow stands over the price.
        tutor.ReadToHorse();
        Assert.True(game.CanTap);
        Assert.False(game.CanDrag);
        Assert.False(tutor.Bubble.CanNext);
        var pill = tutor.Horse.locker!.Badge!.body!.SceneObject.Find("Pill")!.Get<SpriteView>()!;
        Assert.Same(pill, tutor.Tutorial.PointedAt);
        // The arrow's position is left of the pill's left edge, so it points at the price from the
        // side.
        Assert.True(tutor.Tutorial.Pointer!.Transform.Position.X < pill.WorldBounds.X);
        tutor.WaitTyped();
        Assert.False(tutor.Bubble.btnNext!.ActiveInHierarchy);

        // Bought: the flag is on disk with the purchase; the tray button shows under the arrow, the bubble at the top.
        tutor.TapPrice();
        Assert.True(tutor.Horse.IsUnlocked);
        // Read from the file straight after the tap, before the tray or the rider steps, so the
        // tutorial counts as done on disk even if the child leaves here.
        var saved = tutor.SavedTutor();
        Assert.True(saved.playground.isComplete);
        Assert.Contains(Constants.PlayObjRockingToy, tutor.Play.Saved().unlPlayObjs);
        Assert.Equal(Walk.TrayChunk, tutor.Chunk);
        Assert.True(tutor.Play.Button.SceneObject.ActiveInHierarchy);
        Assert.Same(tutor.Play.Button.sr, tutor.Tutorial.PointedAt);
        Assert.False(game.CanDrag);
        // The bubble needs a moment to travel before its centre can be compared with the middle of
        // the view.
        tutor.Play.Run(20);
        Assert.True(tutor.Bubble.Bounds.Center.Y > game.renderCamera!.WorldView.Center.Y);

        // The tray: dragging opens and the arrow goes.
        tutor.TapTrayButton();
        Assert.Equal(Walk.SeatChunk, tutor.Chunk);
        Assert.True(game.CanDrag);
        Assert.Null(tutor.Tutorial.PointedAt);
        Assert.False(tutor.Tutorial.Pointer!.IsShown);

        // A friend on the horse: the last line; a press while it is typed leaves the tutor where it is.
        tutor.SeatFriend();
        Assert.NotNull(tutor.Horse.Rider);
        Assert.Equal(Walk.SeatChunk + 1, tutor.Chunk);
        Assert.True(tutor.Typing);
        // This press comes while the last line is still being typed, so it must not count as the
        // closing one. The same press after WaitTyped ends the tutorial.
        tutor.PressLawn();
        Assert.False(tutor.Tutorial.IsWaitingForPress);
        tutor.WaitTyped();
        Assert.False(tutor.HomeShown);

        tutor.PressLawn();
        Assert.True(tutor.Play.RunUntil(() => tutor.Tutorial.IsComplete.Value, 120));
        Assert.False(tutor.Bubble.SceneObject.ActiveInHierarchy);
        Assert.True(tutor.HomeShown);
        tutor.Play.Home();
        Assert.Equal(Constants.SceneMenu, tutor.Play.Host.Scene);
        Assert.True(tutor.SavedTutor().playground.isComplete);
    }

    [Fact]
    public void With_the_flag_stored_the_playground_opens_at_once_without_a_tutor()
    {
        // Without tutorialDone: false, which PlaygroundTutor.Open passes, the folder is prepared
        // with the tutorial already done.
        PlaygroundGame.Prepare(_dir.Path, 1);
        var play = PlaygroundGame.Start(_dir.Path);
        var tutorial = play.Game.tutorial!;
        Assert.True(tutorial.IsComplete.Value);
        Assert.Null(tutorial.Dialogue);
        Assert.Null(tutorial.Pointer);
        Assert.True(play.Game.CanTap);
        Assert.True(play.Game.CanDrag);
        Assert.True(play.Host.IsVisible("Canvas/Home"));
        Assert.True(play.Button.SceneObject.ActiveInHierarchy);
        // No tutor means no horse to bring into view, so the scroll stays at its start.
        Assert.Equal(0f, play.Game.ScrollX);
    }

    [Fact]
    public void Tapping_the_bubble_while_it_types_shows_the_whole_chunk_and_stays_on_it()
    {
        var tutor = PlaygroundTutor.Open(_dir.Path);
        tutor.WaitShown();
        // A short run leaves the chunk partly typed, which gives the length comparison below
        // something to grow from.
        tutor.Play.Run(3);
        Assert.True(tutor.Typing);
        var partial = tutor.Text;
        tutor.TapBubble();
        Assert.Equal(0, tutor.Chunk);
        Assert.False(tutor.Typing);
        Assert.True(tutor.Text.Length > partial.Length);
        Assert.StartsWith("Welcome to the playground!", tutor.Text);
        // With the chunk fully shown, a further tap on the bubble changes nothing; moving on from
        // here takes the next button.
        tutor.TapBubble();
        Assert.Equal(0, tutor.Chunk);
    }

    [Fact]
    public void Opening_the_tray_again_while_the_tutor_waits_for_a_rider_moves_it_on_to_the_last_line()
    {
        var tutor = PlaygroundTutor.Open(_dir.Path);
        tutor.ReadToHorse();
        tutor.TapPrice();
        tutor.TapTrayButton();
        Assert.Equal(Walk.SeatChunk, tutor.Chunk);
        // The tray button toggles. The first tap opened the tray and led to SeatChunk, this one
        // closes it and leaves the chunk alone, and the third opens it again and moves to
        // SeatChunk + 1 with no rider seated.
        tutor.TapTrayButton();
        Assert.Equal(Walk.SeatChunk, tutor.Chunk);
        tutor.TapTrayButton();
        Assert.Equal(Walk.SeatChunk + 1, tutor.Chunk);
        tutor.WaitTyped();
        tutor.PressLawn();
        Assert.True(tutor.Play.RunUntil(() => tutor.HomeShown, 120));
    }

    [Fact]
    public void The_last_line_said_a_tap_on_the_bubble_itself_also_sends_the_tutor_away()
    {
        var tutor = PlaygroundTutor.Open(_dir.Path);
        tutor.WalkToLastLine();
        // WalkToLastLine returns with the line typed out, so this tap counts as the closing press,
        // unlike bubble taps on the first chunk.
        tutor.TapBubble();
        Assert.True(tutor.Play.RunUntil(() => tutor.Tutorial.IsComplete.Value, 120));
        Assert.True(tutor.HomeShown);
    }

    [Fact]
    public void While_the_tutor_asks_for_the_horse_no_other_ride_can_be_bought()
    {
        var tutor = PlaygroundTutor.Open(_dir.Path, coins: 500);
        tutor.ReadToHorse();
        var cannon = tutor.Play.Ride<Cannon>();
        // Makes sure the badge is in the window, so that the ride staying locked cannot be put
        // down to a tap that missed.
        Assert.True(tutor.OnScreen(cannon.locker!.BadgePos));
        tutor.Play.Tap(cannon.locker!.BadgePos);
        Assert.False(cannon.IsUnlocked);
        // The full 500 coins show that nothing was charged, and the unchanged chunk that the tutor
        // still waits for the horse.
        Assert.Equal(500, tutor.Play.System.Coins);
        Assert.Equal(Walk.BuyChunk, tutor.Chunk);
    }
}
