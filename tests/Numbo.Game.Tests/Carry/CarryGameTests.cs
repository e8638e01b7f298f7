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

    [Theory]
    [InlineData(2, 0, new int[0], true)]         // a pair over the first two seats of the upper row
    [InlineData(3, 1, new int[0], true)]         // a trio over seats 1 to 3
    [InlineData(2, 2, new[] { 3 }, false)]       // the seat beside is taken: the pair walks back
    [InlineData(3, 1, new[] { 0, 4 }, true)]     // just room for three between two friends
    public void A_group_dropped_over_free_seats_side_by_side_sits_there_one_friend_on_each_else_walks_back(int size, int first, int[] taken, bool seated)
    {
        // Mostly single friends, to sit in the seats that are taken, in a window with room for the whole line (this
        // seed's line has two of them and the group).
        var play = CarryGame.Start(_dir.Path, 2560, 1080, CarryGame.OnlyGroupsOf(1, 1, size), seed: 1);
        play.WaitForLine();
        var row = play.Game.bus!.rows[0].Seats;
        foreach (var i in taken) play.DragTo(play.Line.First(g => g.Capacity == 1 && g.Seat is null), row[i].WorldPos);
        Assert.True(play.RunUntil(() => play.AtRest, 300));
        var group = play.Line.First(g => g.Capacity == size && g.Seat is null);
        var home = group.InitPos;

        play.DragTo(group, (row[first].WorldPos + row[first + size - 1].WorldPos) / 2f + new Vector2(0.3f, -0.2f));
        play.Host.RunSeconds(1f);

        play.AssertSeatsConsistent();
        if (seated)
        {
            Assert.Equal(Phase.Seated, group.Phase);
            Assert.Equal(row.Skip(first).Take(size), group.Seats);
            Assert.Equal(0.5f, group.Transform.LocalScale.X, 3);
            // Lifted out again it stands together as it came and frees every seat it held.
            var (from, _) = play.Path(group, group.WorldPos);
            play.Host.Drag(from, play.Host.ScreenPoint(new Vector3(home + new Vector2(0, 3), 0)), 8);
            Assert.True(play.RunUntil(() => group.Phase == Phase.Waiting, 240));
            Assert.Equal(home, group.WorldPos);
            Assert.Empty(group.Seats);
            Assert.All(row.Skip(first).Take(size), s => Assert.False(s.IsFilled));
            Assert.Equal(CarryGameTemplates.FriendPitch * (size - 1),
                group.Characters[^1].Transform.Position.X - group.Characters[0].Transform.Position.X, 2);
        }
        else
        {
            Assert.Equal((Phase.Waiting, home), (group.Phase, group.WorldPos));
            Assert.Empty(group.Seats);
        }
    }

    [Fact]
    public void A_full_bus_declines_every_drop_drives_off_with_its_passengers_an_empty_one_comes_and_new_friends_walk_up()
    {
        // A bus of three seats in a row.
        var play = CarryGame.Start(_dir.Path, scene: game =>
        {
            CarryGame.OnlyGroupsOf(1)(game);
            var rows = game.bus!.rows;
            rows[0].slots.RemoveRange(3, rows[0].slots.Count - 3);
            rows[1].slots.Clear();
        });
        play.WaitForLine();
        var seats = play.Seats;
        var riders = new List<WaitingGroup>();
        for (var i = 0; i < 3; i++)
        {
            var friend = play.Line.First(g => g.Phase == Phase.Waiting);
            play.DragTo(friend, seats[i].WorldPos);
            riders.Add(friend);
        }
        Assert.All(seats, s => Assert.True(s.IsFilled));
        var stop = play.Game.bus!.Transform.Position.X;

        // Nobody gets on a full bus.
        var late = play.Line.First(g => g.Phase == Phase.Waiting);
        play.DragTo(late, seats[1].WorldPos);
        Assert.True(play.RunUntil(() => late.Phase == Phase.Waiting, 120));
        Assert.Same(riders[1], seats[1].Occupant);

        // It drives off to the right with them aboard, and they cannot be taken out on the way.
        Assert.True(play.RunUntil(() => !play.Game.bus.IsParked, 120));
        play.Host.Run(20);
        Assert.True(play.Game.bus.Transform.Position.X > stop);
        Assert.All(riders, r => Assert.Equal(Phase.Seated, r.Phase));
        play.Host.Drag(play.Host.ScreenPoint(new Vector3(CarryGame.GrabPoint(riders[0]), 0)), play.Host.ScreenPoint(new Vector3(late.InitPos, 0)), 4);
        Assert.Equal(Phase.Seated, riders[0].Phase);

        // An empty bus stands at the stop, the riders are gone, and the line is full again.
        Assert.True(play.RunUntil(() => play.AtRest && play.Line.All(g => g.Phase == Phase.Waiting), 600));
        Assert.Equal(stop, play.Game.bus.Transform.Position.X, 3);
        Assert.All(seats, s => Assert.False(s.IsFilled));
        Assert.All(riders, r => Assert.True(r.SceneObject.IsDestroyed));
        Assert.Equal(play.Game.charContainer!.showCount, play.Line.Count);
        play.DragTo(late, seats[0].WorldPos);
        Assert.Same(late, seats[0].Occupant);
        Assert.Equal(0, play.Host.Log.Count(LogLevel.Error, ""));
    }

    [Fact]
    public void Every_friend_who_walks_up_gets_a_ride_as_buses_come_and_go()
    {
        var play = CarryGame.Start(_dir.Path, scene: CarryGame.OnlyGroupsOf(1, 2, 3));
        var seen = new HashSet<WaitingGroup>();
        var rode = 0;
        for (var step = 0; step < 60 && rode < 3 * play.Seats.Count; step++)
        {
            Assert.True(play.RunUntil(() => play.AtRest && play.Line.Any(g => g.Phase == Phase.Waiting), 900), "nobody comes to the bus");
            foreach (var g in play.Line) seen.Add(g);
            // Someone waiting has room on this bus, or the bus goes and the next one has room.
            var group = play.Line.FirstOrDefault(g => g.Phase == Phase.Waiting && play.FreeSeatsFor(g) is not null);
            if (group is null)
            {
                Assert.True(play.RunUntil(() => !play.Game.bus!.IsParked, 120), "the line waits by a bus with no room for anybody in it");
                continue;
            }
            var seats = play.FreeSeatsFor(group)!.Value;
            play.DragTo(group, seats);
            Assert.Equal(Phase.Seated, group.Phase);
            rode += group.Capacity;
            play.AssertSeatsConsistent();
        }
        Assert.True(rode >= 3 * play.Seats.Count, $"only {rode} friends rode");
        // Every group that ever stood in the line has ridden off or is still here.
        Assert.All(seen, g => Assert.True(g.SceneObject.IsDestroyed || play.Line.Contains(g)));
    }

    [Fact]
    public void Groups_a_narrow_window_had_no_room_for_come_back_when_it_widens()
    {
        var play = CarryGame.Start(_dir.Path);
        play.WaitForLine();
        var before = play.Line.Count;

        play.Host.Resize(900, 900);
        play.Host.Run(3);
        Assert.True(play.Line.Count < before, "the narrow window still has room for everybody");
        play.Host.Resize(2560, 1080);
        play.Host.Run(3);
        play.WaitForLine();

        Assert.Equal(play.Game.charContainer!.showCount, play.Line.Count);
        AssertBusAndLineOnScreen(play, 2560, 1080);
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
        Assert.True(play.Game.bus!.Passengers.Any() || !play.Game.bus.IsParked, "nobody got on in the storm");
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
        // A wider window has room for those the line had none for: they walk up first.
        play.WaitForLine();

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
