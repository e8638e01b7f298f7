using System.Numerics;
using Numbo.Game.Playground.Characters;
using Numbo.Game.Playground.Rides;
using Numbo.Game.State;
using Numbo.Platform.Core;
using Numbo.Tests.Shared;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Playground;

/// <summary>
/// A friend let go on a ride that will not take it (still locked, or its one seat taken) comes down on the grass
/// where the child can see it and pick it up again: in front of the ride, never behind it.
/// </summary>
public sealed class RefusedRideTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    public static TheoryData<string, bool> Refusals => new()
    {
        { Constants.PlayObjRockingToy, false },
        { Constants.PlayObjTrampoline, false },
        { Constants.PlayObjFerris, false },
        { Constants.PlayObjCannon, false },
        { Constants.PlayObjRockingToy, true },   // bought, with a friend already on the horse
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_friend_let_go_on_a_ride_that_refuses_it_lands_in_front_of_it_and_can_be_picked_up_there(string id, bool occupied)
    {
        if (occupied) RidesPlay.Prepare(_dir.Path, 2, Constants.InitCoins, id);
        else RidesPlay.Prepare(_dir.Path, 1);
        var play = PlaygroundGame.Start(_dir.Path);
        play.OpenTray();
        var ride = play.Game.Objects.OfType<Ride>().Single(r => r.PlayId == id);
        play.LookAt(ride.Pos.X - play.Game.ScrollX);
        if (occupied)
        {
            var horse = (RockingHorse)ride;
            play.DropAt(play.Character("kid1"), RidesPlay.World(horse.seat!));
            Assert.NotNull(horse.Rider);
        }
        var ch = play.Character("kid0");

        play.DropAt(ch, ride.Pos + new Vector2(0.3f, 1.5f));
        play.Run(90);
        Assert.False(ch.SceneObject.Path.StartsWith(ride.SceneObject.Path + "/", StringComparison.Ordinal), "the ride took the friend");
        play.Tap(play.Button.Pos);
        Assert.True(play.RunUntil(() => !play.Tray.IsSliding, 120));
        play.Run(2);

        // Nothing of the ride is drawn over the friend.
        var items = play.Host.Render.Items;
        var friend = items.Select((item, i) => (item, i)).Where(x => x.item.Source.Path.StartsWith(ch.SceneObject.Path + "/", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(friend);
        var backMost = friend.Min(x => x.i);
        var shape = play.Host.ScreenRect(ch.SceneObject.Path);
        var over = items.Skip(backMost).Where(i => i.Source.Path.StartsWith(ride.SceneObject.Path + "/", StringComparison.Ordinal)
            && !i.Source.Path.Contains("/Character", StringComparison.Ordinal) && i.ScreenBounds.Overlaps(shape) && i.Kind == Platform.Rendering.DrawKind.Sprite).Select(i => i.Source.Path).ToList();
        Assert.True(over.Count == 0, $"drawn over the friend: {string.Join(", ", over)}");
        // And a press on it picks it up.
        play.Down(PlaygroundGame.Grip(ch));
        Assert.True(play.Game.IsHolding(ch));
    }
}
