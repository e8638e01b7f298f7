using System.Numerics;
using Numbo.Framework.Core.Engine;
using Numbo.Framework.Core.Utils;
using Numbo.Game.Minigames.Carry;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.State.Progress;
using Numbo.Game.Tests.Minigames;
using Numbo.Platform.Headless;
using Numbo.Platform.Input;

namespace Numbo.Game.Tests.Carry;

/// <summary>The bus ride on the headless host, played the way a child plays it: by dragging friends.</summary>
public sealed class CarryGame : GameDriver
{
    public CarryGame(GameDriver started) : base(started) { }

    /// <summary>
    /// Boots the app as it starts with --scene GameCarry. <paramref name="scene"/> may change the scene's data
    /// before it starts (which groups come, where the seats are); the friends are drawn from a fixed seed.
    /// </summary>
    public static CarryGame Start(string dataDir, int width = 1280, int height = 720, Action<CarryGameController>? scene = null, int seed = 7) =>
        new(GameDriver.Start(CarryGameInfo.Info, dataDir, width, height, built: game =>
        {
            var carry = (CarryGameController)game;
            carry.Random = new RoundRandom(seed);
            scene?.Invoke(carry);
        }));

    /// <summary>Only groups of these sizes come to the line.</summary>
    public static Action<CarryGameController> OnlyGroupsOf(params int[] sizes) => game =>
        game.charContainer!.groups = sizes.Select(n => game.charContainer.groups.First(g => g.capacity == n)).ToList();

    public CarryGameController Game => Host.Get("Game").Get<CarryGameController>()!;
    public IReadOnlyList<WaitingGroup> Line => Game.charContainer!.ActiveGroups;
    public List<BusSeat> Seats => Game.bus!.Seats.ToList();
    public WaitingGroup Single(int nth = 0) => Line.Where(g => g.Capacity == 1).ElementAt(nth);

    public void WaitForLine()
    {
        if (!RunUntil(() => Line.Count > 0 && Line.All(g => g.Phase is WaitingGroup.State.Waiting or WaitingGroup.State.Seated)))
            throw new InvalidOperationException("the line never stood still");
    }

    /// <summary>Where a finger presses to pick the group up: the middle of its friends.</summary>
    public static Vector2 GrabPoint(WaitingGroup g)
    {
        var box = g.Get<BoxCollider2D>()!;
        var s = g.Transform.Position;
        var scale = g.Transform.LossyScale.X;
        return new Vector2(s.X + box.Offset.X * scale, s.Y + box.Offset.Y * scale);
    }

    /// <summary>Presses the group, drags it so its feet end at <paramref name="to"/> (world), and lets go.</summary>
    public void DragTo(WaitingGroup g, Vector2 to, int pointer = 0)
    {
        var (from, end) = Path(g, to);
        Host.Drag(from, end, 12, pointer);
    }

    /// <summary>The middle of the first run of free seats side by side, one for each friend of the group, if there is one.</summary>
    public Vector2? FreeSeatsFor(WaitingGroup g)
    {
        foreach (var row in Game.bus!.rows)
            for (var first = 0; first + g.Capacity <= row.Seats.Count; first++)
                if (row.Seats.Skip(first).Take(g.Capacity).All(s => !s.IsFilled))
                    return (row.Seats[first].WorldPos + row.Seats[first + g.Capacity - 1].WorldPos) / 2f;
        return null;
    }

    /// <summary>The bus stands at its stop and everybody in the line stands still.</summary>
    public bool AtRest => Game.bus!.IsParked && !Game.charContainer!.IsBusy;

    /// <summary>The screen points of a drag that puts the group's feet at <paramref name="to"/>.</summary>
    public (Vector2 From, Vector2 To) Path(WaitingGroup g, Vector2 to)
    {
        var grab = GrabPoint(g);
        var feet = new Vector2(g.Transform.Position.X, g.Transform.Position.Y);
        return (Host.ScreenPoint(new Vector3(grab, 0)), Host.ScreenPoint(new Vector3(to + grab - feet, 0)));
    }

    /// <summary>
    /// Every seat holds at most one friend, and every seated group sits on one seat per friend, side by side in one
    /// row, each friend over its own seat.
    /// </summary>
    public void AssertSeatsConsistent()
    {
        var seated = Line.Where(g => g.Phase == WaitingGroup.State.Seated).ToList();
        Xunit.Assert.Equal(seated.Sum(g => g.Capacity), Seats.Count(s => s.IsFilled));
        foreach (var g in seated)
        {
            Xunit.Assert.Equal(g.Capacity, g.Seats.Count);
            var row = g.Seat!.SceneObject.Parent!.Get<BusDeck>()!;
            Xunit.Assert.Same(row.SceneObject, g.SceneObject.Parent);
            var first = row.Seats.ToList().IndexOf(g.Seat);
            for (var i = 0; i < g.Capacity; i++)
            {
                Xunit.Assert.Same(row.Seats[first + i], g.Seats[i]);
                Xunit.Assert.Same(g, g.Seats[i].Occupant);
                var friend = g.Characters[i].Transform.Position;
                Xunit.Assert.True(Vector2.Distance(new Vector2(friend.X, friend.Y), g.Seats[i].WorldPos) < 0.01f, $"friend {i} of {g.SceneObject.Path} is not on its seat");
            }
        }
    }
}
