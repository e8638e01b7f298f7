using Numbo.Game.Minigames.Carry;
using Numbo.Game.Minigames.Ordering;
using Numbo.Game.Tests.Carry;
using Numbo.Game.Tests.Ordering;
using Numbo.Platform.Core;
using Numbo.Platform.Headless;
using Numbo.Platform.Input;
using Numbo.Tests.Shared;
using Assert = Xunit.Assert;
using Phase = Numbo.Game.Minigames.Carry.WaitingGroup.State;

namespace Numbo.Game.Tests.Keyboard;

/// <summary>
/// The drag games with no mouse: Enter picks the friend in the ring up, Tab and the arrows carry it from one free seat
/// to the next, Enter seats it and Esc puts it back, and the game's own rules decide as they do for a finger.
/// </summary>
public sealed class KeyboardCarryTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    static void Press(HeadlessHost host, Key key) => KeyboardSteps.Press(host, key, 0.3f);

    static void KeyTo(HeadlessHost host, SceneObject target, Key key = Key.Next) => KeyboardSteps.KeyTo(host, target, key, 30, 0.3f);

    /// <summary>Picks the friend up, carries it to the place with Tab, and puts it down there.</summary>
    static void Carry(HeadlessHost host, SceneObject friend, SceneObject place)
    {
        KeyTo(host, friend);
        Press(host, Key.Activate);
        KeyTo(host, place);
        Press(host, Key.Activate);
    }

    [Fact]
    public void A_whole_number_train_game_is_played_by_keyboard_only()
    {
        var play = OrderingGame.Start(_dir.Path);
        var host = play.Host;
        for (var round = 0; round < play.Game.MaxRound; round++)
        {
            play.WaitForFilling();
            // First a friend carried off and put back with Esc: it is home again and the game is still on.
            if (round == 0)
            {
                var wanderer = play.Distractor;
                var home = wanderer.InitPos;
                KeyTo(host, wanderer.SceneObject);
                Press(host, Key.Activate);
                Assert.True(wanderer.IsFocus, "Enter did not pick the friend up");
                Press(host, Key.Right);
                Press(host, Key.Back);
                Assert.True(play.RunUntil(() => !wanderer.IsMoving.Value, 120));
                Assert.False(wanderer.IsInSlot);
                Assert.Equal(home, wanderer.Position);
                Assert.Equal(OrderingScene.Id, host.Scene);
            }
            foreach (var slot in play.EmptySlots)
            {
                var friend = play.Holding(slot.Model!.CorrectAnswer);
                Carry(host, friend.SceneObject, slot.SceneObject);
                Assert.True(play.RunUntil(() => !friend.IsMoving.Value, 240));
                Assert.Same(slot, friend.Slot);
            }
            Assert.True(play.RunUntil(() => play.Game.CurRound > round || play.Game.IsGameOver.Value, 3600), $"round {round} never ended");
        }
        Assert.True(play.Game.IsGameOver.Value);
        Assert.Equal(play.Game.MaxRound, play.Game.hudProgress!.CorrectRound);
    }

    [Fact]
    public void A_whole_bus_is_boarded_by_keyboard_only_and_a_pair_with_no_two_free_seats_side_by_side_walks_back()
    {
        // One row of three seats; friends alone and pairs come (a pair, a pair, a pair, one alone, a pair).
        var play = CarryGame.Start(_dir.Path, scene: game =>
        {
            CarryGame.OnlyGroupsOf(1, 2)(game);
            var rows = game.bus!.rows;
            rows[0].slots.RemoveRange(3, rows[0].slots.Count - 3);
            rows[1].slots.Clear();
        });
        var host = play.Host;
        play.WaitForLine();
        var seats = play.Seats;
        WaitingGroup Waiting(int size) => play.Line.First(g => g.Phase == Phase.Waiting && g.Capacity == size);

        // A pair picked up: the ring offers the first free seat, the arrows lead along the row and back.
        var pair = Waiting(2);
        KeyTo(host, pair.SceneObject);
        Press(host, Key.Activate);
        Assert.Same(seats[0].SceneObject, host.Runtime.Focus.Focused);
        Press(host, Key.Right);
        Assert.Same(seats[1].SceneObject, host.Runtime.Focus.Focused);
        Press(host, Key.Left);
        Assert.Same(seats[0].SceneObject, host.Runtime.Focus.Focused);
        Press(host, Key.Activate);
        Assert.True(play.RunUntil(() => pair.Phase == Phase.Seated, 120));
        Assert.Equal([seats[0], seats[1]], pair.Seats);

        // Another pair has no two free seats side by side: put down on the last one, it walks back to the line.
        var second = Waiting(2);
        Carry(host, second.SceneObject, seats[2].SceneObject);
        Assert.True(play.RunUntil(() => second.Phase == Phase.Waiting, 240));
        Assert.False(seats[2].IsFilled);

        // A friend alone fills the bus, which drives off with everybody carried aboard by keys.
        var single = Waiting(1);
        Carry(host, single.SceneObject, seats[2].SceneObject);
        Assert.True(play.RunUntil(() => single.Phase == Phase.Seated, 240));
        Assert.Same(single, seats[2].Occupant);
        play.AssertSeatsConsistent();
        Assert.True(play.RunUntil(() => !play.Game.bus!.IsParked, 240), "the full bus never drove off");
        Assert.All([pair, single], r => Assert.Equal(Phase.Seated, r.Phase));
    }
}
