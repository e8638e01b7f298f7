/*
 * Plays the playground's tutor from save folders left in many states and checks that the child
 * always gets Home back or can play on. PlaygroundTutor acts as the child: read to the horse, pay,
 * open the tray, seat a friend, let the text type out, press the lawn. Each step leaves the tutor
 * at the chunk where the next begins, so the order matters. Tests about what is kept go Home or
 * start a second game on the same folder, then look at the saved progress.
 */
using Numbo.Framework.Core.Utils;
using Numbo.Game.Playground.Rides;
using Numbo.Game.State;
using Numbo.Game.State.Models;
using Numbo.Game.Tests.Playground;
using Numbo.Game.Tests.State;
using Numbo.Platform.Core;
using Numbo.Tests.Shared;
using Assert = Xunit.Assert;
using Walk = Numbo.Game.Playground.Tutorial.PlaygroundTutorial;

namespace Numbo.Game.Tests.Tour;

/// <summary>
/// The playground's tutor never traps the child: whatever an earlier visit left (the horse bought, too few coins, no
/// friend, a stop at any moment, a hand-edited file), the child can always go on or go home.
/// </summary>
public sealed class PlaygroundTutorialTrapTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, theory rows included, so no case sees
    /// another's save. Two games opened within one test share this folder on purpose.
    /// </summary>
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void A_horse_bought_on_an_earlier_visit_is_not_asked_for_again()
    {
        var tutor = PlaygroundTutor.Open(_dir.Path, unlocked: Constants.PlayObjRockingToy);
        Assert.True(tutor.Horse.IsUnlocked);
        Assert.Contains(tutor.Play.Warnings, w => w.Contains("rocking horse was bought", StringComparison.Ordinal));
        // Two taps on the next button reach the tray chunk with no TapPrice between them, which
        // shows that the buying step is passed over.
        tutor.TapNext();
        tutor.TapNext();
        Assert.Equal(Walk.TrayChunk, tutor.Chunk);
        Assert.True(tutor.Play.Button.SceneObject.ActiveInHierarchy);
        Assert.True(tutor.Game.CanTap);

        tutor.TapTrayButton();
        tutor.SeatFriend();
        tutor.WaitTyped();
        tutor.PressLawn();
        // RunUntil gives up at its limit and returns false, so a child left without Home fails the
        // test instead of hanging it.
        Assert.True(tutor.Play.RunUntil(() => tutor.HomeShown, 120));
        tutor.Play.Home();
        Assert.True(tutor.SavedTutor().playground.isComplete);
    }

    /// <summary>
    /// The horse costs 30: 29 is one coin short and 0 is an empty purse. With 29 the badge must
    /// read "29" and paying leaves 0; with 0 the badge reads "0" and the tap still unlocks the
    /// horse.
    /// </summary>
    [Theory]
    [InlineData(29)]
    [InlineData(0)]
    public void Too_few_coins_for_the_horse_bring_home_back_at_once_and_the_horse_is_offered_for_what_the_child_has(int coins)
    {
        var tutor = PlaygroundTutor.Open(_dir.Path, coins: coins);
        tutor.WaitShown();
        Assert.False(tutor.HomeShown);
        tutor.ReadToHorse();
        Assert.True(tutor.HomeShown);
        Assert.Equal(coins.ToString(System.Globalization.CultureInfo.InvariantCulture), tutor.Horse.locker!.Badge!.txtFee!.Text);

        tutor.TapPrice();
        Assert.True(tutor.Horse.IsUnlocked);
        Assert.Equal(0, tutor.Play.System.Coins);
        Assert.Equal(Walk.TrayChunk, tutor.Chunk);

        tutor.TapTrayButton();
        tutor.SeatFriend();
        tutor.WaitTyped();
        tutor.PressLawn();
        Assert.True(tutor.Play.RunUntil(() => tutor.HomeShown, 120));
        tutor.Play.Home();
        Assert.True(tutor.SavedTutor().playground.isComplete);
        // Read back from the folder, not from the running game, so the spent coins are known to be
        // saved.
        Assert.Equal(0, StoreFactory.Progress(_dir.Path).Coins);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void While_the_tutor_waits_for_a_rider_the_horse_cannot_be_swiped_out_of_sight(int direction)
    {
        var tutor = PlaygroundTutor.Open(_dir.Path);
        tutor.ReadToHorse();
        tutor.TapPrice();
        tutor.TapTrayButton();
        Assert.Equal(Walk.SeatChunk, tutor.Chunk);
        // With Home hidden, seating a friend is the way forward, so a horse out of reach here
        // would leave the child stuck.
        Assert.False(tutor.HomeShown);

        // Fast swipes along the grass, each one long enough to glide on after the finger lifts.
        for (var i = 0; i < 4; i++)
        {
            // Direction 1 drags from x 1200 to x 80, and -1 the other way; y stays at 330.
            tutor.Play.Host.Drag(new System.Numerics.Vector2(640 + direction * 560, 330), new System.Numerics.Vector2(640 - direction * 560, 330), 4);
            tutor.Play.Run(20);
        }
        // Lets the last glide run out, so that the view is measured at rest.
        tutor.Play.Run(60);

        var view = tutor.Game.renderCamera!.WorldView;
        var horse = tutor.Horse.LayerBounds;
        // The whole width of the horse must be in view, not just a part of it.
        Assert.True(horse.X >= view.X && horse.XMax <= view.XMax, $"the horse {horse} is out of the view {view}");
        tutor.SeatFriend();
        Assert.NotNull(tutor.Horse.Rider);
    }

    [Fact]
    public void Without_a_friend_on_the_tray_the_tutor_does_not_wait_for_a_rider()
    {
        var tutor = PlaygroundTutor.Open(_dir.Path, characters: 0);
        tutor.ReadToHorse();
        tutor.TapPrice();
        tutor.TapTrayButton();
        // An empty tray has nobody to seat, so the tray button must lead past the seat chunk to
        // the one after it.
        Assert.Equal(Walk.SeatChunk + 1, tutor.Chunk);
        Assert.True(tutor.Game.CanDrag);
        tutor.WaitTyped();
        tutor.PressLawn();
        Assert.True(tutor.Play.RunUntil(() => tutor.HomeShown, 120));
    }

    /// <summary>How far the walk got before the game stopped: the chunk shown, or 6 when the tutor has gone.</summary>
    public static TheoryData<int, bool> Stops()
    {
        // Six stops, each with the window closed and with a crash, make twelve cases.
        var data = new TheoryData<int, bool>();
        foreach (var stop in new[] { 0, Walk.BuyChunk, Walk.TrayChunk, Walk.SeatChunk, Walk.SeatChunk + 1, 6 })
            foreach (var closed in new[] { false, true })
                data.Add(stop, closed);
        return data;
    }

    [Theory]
    [MemberData(nameof(Stops))]
    public void Stopped_at_any_point_the_next_visit_either_starts_the_tutor_again_or_opens_the_playground(int stop, bool closedWindow)
    {
        var tutor = PlaygroundTutor.Open(_dir.Path);
        tutor.WaitShown();
        // The conditions add up rather than exclude each other: a stop at SeatChunk reads to the
        // horse, pays and taps the tray button, but seats nobody.
        if (stop >= Walk.BuyChunk) tutor.ReadToHorse();
        if (stop >= Walk.TrayChunk) tutor.TapPrice();
        if (stop >= Walk.SeatChunk) tutor.TapTrayButton();
        if (stop >= Walk.SeatChunk + 1) tutor.SeatFriend();
        if (stop >= 6)
        {
            tutor.WaitTyped();
            tutor.PressLawn();
            Assert.True(tutor.Play.RunUntil(() => tutor.HomeShown, 120));
        }
        // A finished walk (6) has no chunk of its own; Chunk stays at the last one, SeatChunk + 1,
        // hence the Min.
        Assert.Equal(Math.Min(stop, Walk.SeatChunk + 1), tutor.Chunk);
        // Closing the window saves as a pause does; a crash saves nothing more.
        if (closedWindow) tutor.Play.Host.Runtime.Quit();

        // A second game on the same folder knows only what the first one had saved by then.
        var again = PlaygroundGame.Start(_dir.Path);
        var tutorial = again.Game.tutorial!;
        // Paying is the dividing line. From TrayChunk on, the next visit finds the tutor complete,
        // even if no friend was seated; before it, nothing is spent and the tutor starts over.
        var bought = stop >= Walk.TrayChunk;
        Assert.Equal(bought, tutorial.IsComplete.Value);
        Assert.Equal(bought, again.Ride<RockingHorse>().IsUnlocked);
        Assert.Equal(bought ? Constants.InitCoins - 30 : Constants.InitCoins, again.System.Coins);
        if (bought)
        {
            Assert.Null(tutorial.Dialogue);
            Assert.True(again.Game.CanTap && again.Game.CanDrag);
            Assert.True(again.Host.IsVisible("Canvas/Home"));
            return;
        }
        var next = new PlaygroundTutor(again);
        next.WaitShown();
        Assert.Equal(0, next.Chunk);
        next.ReadToHorse();
        next.TapPrice();
        Assert.Equal(Walk.TrayChunk, next.Chunk);
    }

    /// <summary>
    /// The other tutors are finished, so in the rows that use this only the playground part is
    /// broken.
    /// </summary>
    const string Done = "\"menu\":{\"curIdx\":2,\"isComplete\":true},\"gameBlocks\":{\"isComplete\":true},\"selectChar\":{\"isComplete\":true}";

    /// <summary>
    /// Each row pairs a file with a piece of the warning it must cause: a wrong type, a null, or a
    /// menu index outside 0 to 2, which is pulled to the nearer end (9 to 2, -3 to 0).
    /// </summary>
    public static TheoryData<string, string> BadTutorFiles => new()
    {
        { "{" + Done + ",\"playground\":{\"isComplete\":\"yes\"}}", "playground.isComplete" },
        { "{" + Done + ",\"playground\":{\"isComplete\":7}}", "playground.isComplete" },
        { "{" + Done + ",\"playground\":[true]}", "playground" },
        { "{" + Done + ",\"playground\":null}", "playground: missing" },
        { "{\"menu\":{\"curIdx\":9,\"isComplete\":true},\"gameBlocks\":{\"isComplete\":true},\"selectChar\":{\"isComplete\":true},\"playground\":{\"isComplete\":false}}", "curIdx 9 -> 2" },
        { "{\"menu\":{\"curIdx\":-3,\"isComplete\":true},\"playground\":{}}", "curIdx -3 -> 0" },
    };

    [Theory]
    [MemberData(nameof(BadTutorFiles))]
    public void A_hand_edited_tutor_file_is_repaired_said_so_and_the_tutor_walks_the_whole_way(string tutorFile, string repair)
    {
        // Prepare comes before the write, so that the broken text is what Start finds.
        PlaygroundGame.Prepare(_dir.Path, 1, tutorialDone: false);
        File.WriteAllText(Path.Combine(_dir.Path, "tutor.json"), tutorFile);
        var tutor = new PlaygroundTutor(PlaygroundGame.Start(_dir.Path));

        // One and the same warning must name both the file and the repair.
        Assert.Contains(tutor.Play.Host.Log.Entries, e => e.Level == LogLevel.Warn && e.Message.Contains("tutor.json") && e.Message.Contains(repair));
        tutor.WaitShown();
        Assert.Equal(0, tutor.Chunk);
        Assert.False(tutor.Game.CanTap);
        tutor.WalkToLastLine();
        tutor.PressLawn();
        Assert.True(tutor.Play.RunUntil(() => tutor.HomeShown, 120));
        tutor.Play.Home();
        var saved = File.ReadAllText(Path.Combine(_dir.Path, "tutor.json"));
        Assert.Contains("\"playground\":{\"isComplete\":true}", saved);
        Assert.InRange(tutor.SavedTutor().menu.curIdx, 0, TutorMenuModel.LastStep);
    }
}
