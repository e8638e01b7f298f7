using System.Numerics;
using Numbo.Framework.Core.Utils;
using Numbo.Game.Minigames.Carry;
using Numbo.Platform.Core;
using Numbo.Tests.Shared;
using Assert = Xunit.Assert;
using Phase = Numbo.Game.Minigames.Carry.WaitingGroup.State;

namespace Numbo.Game.Tests.Carry;

/// <summary>The bus ride end to end on the headless host, played by dragging friends onto the bus.</summary>
public sealed class CarryGameTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Theory]
    [InlineData(0.8f, true)]    // close enough: the friend sits down
    [InlineData(1.2f, false)]   // too far: the friend walks back to its place
    public void A_single_friend_dropped_near_a_free_seat_sits_in_it_at_half_size_else_walks_back(float away, bool seated)
    {
        var play = CarryGame.Start(_dir.Path, scene: CarryGame.OnlyGroupsOf(1));
        play.WaitForLine();
        var friend = play.Single();
        var home = friend.InitPos;
        var seat = play.Seats[2];
        var sitsBefore = play.Host.Audio.History.Count(h => h.Path == "audio/sfx/sit");

        play.DragTo(friend, seat.WorldPos + new Vector2(away, 0));
        play.Host.RunSeconds(1f);

        Assert.Equal(seated, seat.IsFilled);
        play.AssertSeatsConsistent();
        if (seated)
        {
            Assert.Equal(Phase.Seated, friend.Phase);
            Assert.Same(seat, friend.Seat);
            Assert.Equal(seat.WorldPos, friend.WorldPos);
            Assert.Equal(0.5f, friend.Transform.LocalScale.X, 3);
            Assert.Equal(BusSeat.FillScale, seat.Transform.LocalScale.X, 3);
            Assert.Equal(sitsBefore + 1, play.Host.Audio.History.Count(h => h.Path == "audio/sfx/sit"));
            // The child sees only the part of the friend inside the window: every drawing of it is clipped there.
            var drawn = play.Host.Render.Items.Where(i => i.Source is { } o && o.Path.StartsWith(friend.SceneObject.Path + "/")).ToList();
            Assert.NotEmpty(drawn);
            Assert.All(drawn, i => Assert.NotNull(i.Clip));
        }
        else
        {
            Assert.Equal(Phase.Waiting, friend.Phase);
            Assert.Null(friend.Seat);
            Assert.Equal(home, friend.WorldPos);
            Assert.Equal(1f, friend.Transform.LocalScale.X, 3);
            Assert.All(play.Seats, s => Assert.False(s.IsFilled));
        }
    }

    [Theory]
    [InlineData(0.7f, 1)]   // 0.7 from the first seat, 0.5 from the second
    [InlineData(0.4f, 0)]   // 0.4 from the first, 0.8 from the second
    public void Of_two_free_seats_within_reach_the_nearer_is_taken(float along, int taken)
    {
        // Two seats of the lower row moved 1.2 apart, so a drop between them reaches both.
        var play = CarryGame.Start(_dir.Path, scene: game =>
        {
            CarryGame.OnlyGroupsOf(1)(game);
            var slots = game.bus!.rows[1].slots;
            slots[1].Transform.Position = slots[0].Transform.Position + new Vector3(1.2f, 0, 0);
        });
        play.WaitForLine();
        var row = play.Game.bus!.rows[1].Seats;

        play.DragTo(play.Single(), row[0].WorldPos + new Vector2(along, 0));

        Assert.True(row[taken].IsFilled);
        Assert.False(row[1 - taken].IsFilled);
        play.AssertSeatsConsistent();
    }

    [Fact]
    public void A_seated_friend_dragged_out_frees_its_seat_for_another_and_a_tap_on_a_seated_friend_leaves_it_seated()
    {
        var play = CarryGame.Start(_dir.Path, scene: CarryGame.OnlyGroupsOf(1));
        play.WaitForLine();
        var first = play.Single(0);
        var second = play.Single(1);
        var seat = play.Seats[0];
        play.DragTo(first, seat.WorldPos);
        Assert.Same(first, seat.Occupant);

        // A plain tap picks the friend up and puts it down where it is: in its seat again.
        play.Host.Tap(play.Host.ScreenPoint(new Vector3(CarryGame.GrabPoint(first), 0)));
        play.Host.Step();
        Assert.Same(first, seat.Occupant);
        Assert.Equal(0.5f, first.Transform.LocalScale.X, 3);

        // Dragged out onto the grass: the seat is free, the friend walks back to its place in the line.
        var (from, _) = play.Path(first, seat.WorldPos);
        play.Host.PointerDown(from);
        play.Host.Step();
        play.Host.PointerMove(from + new Vector2(0, 20));
        play.Host.Step();
        Assert.False(seat.IsFilled);
        Assert.Equal(1f, first.Transform.LocalScale.X, 3);
        play.Host.PointerMove(play.Host.ScreenPoint(new Vector3(first.InitPos + new Vector2(0, 3), 0)));
        play.Host.Step();
        play.Host.PointerUp(play.Host.ScreenPoint(new Vector3(first.InitPos + new Vector2(0, 3), 0)));
        play.Host.RunSeconds(1f);
        Assert.Equal(Phase.Waiting, first.Phase);
        Assert.Equal(first.InitPos, first.WorldPos);
        Assert.Null(first.Seat);
        Assert.Null(seat.Occupant);

        play.DragTo(second, seat.WorldPos);
        Assert.Same(second, seat.Occupant);
        play.AssertSeatsConsistent();
    }

    [Fact]
    public void A_group_of_several_is_never_seated_even_dropped_right_on_a_free_seat()
    {
        var play = CarryGame.Start(_dir.Path, scene: CarryGame.OnlyGroupsOf(2, 3));
        play.WaitForLine();
        Assert.All(play.Line, g => Assert.True(g.Capacity > 1));
        var seats = play.Seats;
        for (var i = 0; i < play.Line.Count; i++)
        {
            var g = play.Line[i];
            play.DragTo(g, seats[i].WorldPos);
        }
        play.Host.RunSeconds(1f);

        Assert.All(seats, s => Assert.False(s.IsFilled));
        Assert.All(play.Line, g => Assert.Equal((Phase.Waiting, g.InitPos), (g.Phase, g.WorldPos)));
    }

    [Fact]
    public void With_no_free_seat_left_every_drop_is_declined_and_nothing_breaks()
    {
        // A bus with a single seat.
        var play = CarryGame.Start(_dir.Path, scene: game =>
        {
            CarryGame.OnlyGroupsOf(1)(game);
            var rows = game.bus!.rows;
            rows[0].slots.RemoveRange(1, rows[0].slots.Count - 1);
            rows[1].slots.Clear();
        });
        play.WaitForLine();
        var seat = Assert.Single(play.Seats);
        play.DragTo(play.Single(0), seat.WorldPos);
        Assert.Same(play.Single(0), seat.Occupant);

        foreach (var g in play.Line.Skip(1).ToList())
        {
            play.DragTo(g, seat.WorldPos);
            play.DragTo(g, seat.WorldPos + new Vector2(0.3f, 0.2f));
        }
        play.Host.RunSeconds(1f);

        Assert.Same(play.Single(0), seat.Occupant);
        Assert.All(play.Line.Skip(1), g => Assert.Equal((Phase.Waiting, g.InitPos), (g.Phase, g.WorldPos)));
        play.AssertSeatsConsistent();
        Assert.Equal(0, play.Host.Log.Count(LogLevel.Error, ""));
    }

    [Fact]
    public void Two_fingers_dropping_two_friends_on_one_seat_in_the_same_frame_seat_only_one()
    {
        var play = CarryGame.Start(_dir.Path, scene: CarryGame.OnlyGroupsOf(1));
        play.WaitForLine();
        var a = play.Single(0);
        var b = play.Single(1);
        var seat = play.Seats[3];
        var (fromA, toA) = play.Path(a, seat.WorldPos);
        var (fromB, toB) = play.Path(b, seat.WorldPos + new Vector2(0.2f, 0));

        play.Host.PointerDown(fromA, 0);
        play.Host.PointerDown(fromB, 1);
        play.Host.Step();
        for (var i = 1; i <= 8; i++)
        {
            play.Host.PointerMove(Vector2.Lerp(fromA, toA, i / 8f), 0);
            play.Host.PointerMove(Vector2.Lerp(fromB, toB, i / 8f), 1);
            play.Host.Step();
        }
        play.Host.PointerUp(toA, 0);
        play.Host.PointerUp(toB, 1);
        play.Host.Step();
        play.Host.RunSeconds(1f);

        Assert.Same(a, seat.Occupant);
        Assert.Equal((Phase.Waiting, b.InitPos), (b.Phase, b.WorldPos));
        play.AssertSeatsConsistent();
    }

    [Fact]
    public void A_storm_of_taps_and_drags_with_several_fingers_never_puts_two_friends_in_one_seat()
    {
        var play = CarryGame.Start(_dir.Path, scene: CarryGame.OnlyGroupsOf(1, 2));
        play.WaitForLine();
        var random = new Random(3);
        var seats = play.Seats;
        for (var burst = 0; burst < 30; burst++)
        {
            // Up to three fingers at once, each on a friend (seated or waiting) or on a seat, let go on a seat.
            var fingers = random.Next(1, 4);
            var moves = new List<(int Id, Vector2 From, Vector2 To)>();
            for (var f = 0; f < fingers; f++)
            {
                var g = play.Line[random.Next(play.Line.Count)];
                var seat = seats[random.Next(seats.Count)];
                var (from, to) = play.Path(g, seat.WorldPos + new Vector2((float)random.NextDouble() - 0.5f, 0));
                moves.Add((f, from, random.Next(4) == 0 ? from : to));
            }
            foreach (var m in moves) play.Host.PointerDown(m.From, m.Id);
            play.Host.Step();
            for (var i = 1; i <= 4; i++)
            {
                foreach (var m in moves) play.Host.PointerMove(Vector2.Lerp(m.From, m.To, i / 4f), m.Id);
                play.Host.Step();
            }
            foreach (var m in moves) play.Host.PointerUp(m.To, m.Id);
            play.Host.Step();
            play.AssertSeatsConsistent();
            play.Host.Run(random.Next(0, 40));
            play.AssertSeatsConsistent();
        }
        Assert.Contains(seats, s => s.IsFilled);
        Assert.All(play.Line.Where(g => g.Seat is not null), g => Assert.Equal(1, g.Capacity));
    }

    [Fact]
    public void The_line_walks_in_from_the_left_and_a_group_cannot_be_picked_up_before_it_stands_in_its_place()
    {
        var play = CarryGame.Start(_dir.Path, scene: CarryGame.OnlyGroupsOf(1));
        var game = play.Game;
        var first = play.Line[0];
        var left = game.renderCamera!.ViewportToWorldPoint(new Vector2(0f, 0.5f)).X;
        Assert.Equal(Phase.WalkingIn, first.Phase);
        Assert.True(first.WorldPos.X < left);

        // Caught on the way in, it goes on walking and is not carried off.
        Assert.True(play.RunUntil(() => first.WorldPos.X > left + 1f, 200));
        var (from, to) = play.Path(first, play.Seats[0].WorldPos);
        play.Host.Drag(from, to, 6);
        Assert.False(play.Seats[0].IsFilled);
        Assert.Equal(first.Transform.Position.Y, play.Game.charContainer!.Transform.Position.Y, 3);

        play.WaitForLine();
        // Its place in the line is where it arrived, so a refused drop brings it back there and not elsewhere.
        var home = first.InitPos;
        Assert.Equal(home, first.WorldPos);
        Assert.True(home.X > left);
        play.DragTo(first, new Vector2(home.X + 3f, home.Y + 4f));
        play.Host.RunSeconds(1f);
        Assert.Equal(home, first.WorldPos);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1136, 640)]
    [InlineData(1024, 768)]
    [InlineData(900, 900)]
    [InlineData(2560, 1080)]
    public void The_bus_and_the_whole_line_are_on_screen_and_each_friend_is_a_finger_wide(int width, int height)
    {
        var play = CarryGame.Start(_dir.Path, width, height);
        play.WaitForLine();
        AssertBusAndLineOnScreen(play, width, height);
    }

    [Theory]
    [InlineData(900, 900)]
    [InlineData(1136, 640)]
    [InlineData(2560, 1080)]
    public void Resized_while_the_line_waits_the_bus_and_the_line_fit_the_new_window_and_a_friend_let_go_goes_home_there(int width, int height)
    {
        var play = CarryGame.Start(_dir.Path);
        play.WaitForLine();

        play.Host.Resize(width, height);
        play.Host.Run(3);

        AssertBusAndLineOnScreen(play, width, height);
        // Carried and let go in the sky, a friend walks back to its place in the new line.
        var friend = play.Line[0];
        play.DragTo(friend, new Vector2(friend.WorldPos.X, play.Game.renderCamera!.WorldView.YMax - 2f));
        Assert.True(play.RunUntil(() => friend.Phase == WaitingGroup.State.Waiting, 240));
        Assert.Equal(friend.InitPos, friend.WorldPos);
        AssertBusAndLineOnScreen(play, width, height);
    }

    static void AssertBusAndLineOnScreen(CarryGame play, int width, int height)
    {
        var paths = play.Line.Select(g => g.SceneObject.Path).Append("Game/Bus/Back").Append("Game/Bus/Front");
        foreach (var path in paths)
        {
            var r = play.Host.ScreenRect(path);
            Assert.True(r.X >= 0 && r.XMax <= width && r.Y >= 0 && r.YMax <= height, $"{path} at {r} is outside {width}x{height}");
        }
        foreach (var g in play.Line)
        {
            var r = play.Host.ScreenRect(g.SceneObject.Path);
            Assert.True(r.Width / g.Capacity >= 64 * height / 640f, $"{g.SceneObject.Path} is {r.Width} px wide");
        }
        // Nothing in the line stands on another.
        var rects = play.Line.Select(g => play.Host.ScreenRect(g.SceneObject.Path)).OrderBy(r => r.X).ToList();
        for (var i = 1; i < rects.Count; i++) Assert.True(rects[i].X >= rects[i - 1].XMax, "two groups overlap");
    }

    [Fact]
    public void Home_leaves_the_ride_for_the_menu_without_counting_a_play_and_there_are_no_round_marks()
    {
        var play = CarryGame.Start(_dir.Path);
        Assert.False(play.Host.IsVisible("Canvas/Progress"));
        play.WaitForLine();
        play.Host.Tap("Canvas/Home");
        Assert.True(play.RunUntil(() => play.Host.Scene != CarryScene.Id));
        Assert.Equal(0, play.System.PlayCounter);
    }
}
