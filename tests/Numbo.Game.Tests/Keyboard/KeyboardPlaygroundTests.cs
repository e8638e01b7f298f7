using Numbo.Game.Playground;
using Numbo.Game.Playground.Rides;
using Numbo.Game.Tests.Playground;
using Numbo.Platform.Core;
using Numbo.Platform.Headless;
using Numbo.Platform.Input;
using Numbo.Tests.Shared;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Keyboard;

/// <summary>
/// The playground with no mouse: the ring reaches the tray's button and the friends in the tray, Enter picks a friend
/// up, the arrows carry it from ride to ride (the world scrolling on past the screen's edge), Enter lets it go there and
/// the ride's own rules decide (a locked one says no).
/// </summary>
public sealed class KeyboardPlaygroundTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    static void Press(HeadlessHost host, Key key) => KeyboardSteps.Press(host, key, 0.3f);

    static void KeyTo(HeadlessHost host, SceneObject target, Key key = Key.Next) => KeyboardSteps.KeyTo(host, target, key, 40, 0.3f);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]   // the horse not bought yet: the friend does not climb on, as under a finger
    public void The_tray_opens_by_keyboard_and_a_friend_from_it_is_carried_onto_the_rocking_horse(bool bought)
    {
        if (bought) RidesPlay.Prepare(_dir.Path, 1, unlocked: RidesPlay.AllRides);
        else RidesPlay.Prepare(_dir.Path, 1);
        var play = PlaygroundGame.Start(_dir.Path);
        var host = play.Host;
        var toy = play.Ride<RockingHorse>();

        KeyTo(host, play.Button.SceneObject);
        Press(host, Key.Activate);
        Assert.True(play.RunUntil(() => play.Button.IsOpened.Value && !play.Tray.IsSliding));

        var friend = play.Character("kid0");
        KeyTo(host, friend.SceneObject);
        Press(host, Key.Activate);
        Assert.True(play.Game.IsHolding(friend), "Enter did not pick the friend up");
        // The horse stands far along the world: the right arrow carries the friend from ride to ride, and past the
        // screen's edge the world scrolls on.
        Assert.False(host.IsVisible(toy.SceneObject.Path));
        KeyTo(host, toy.SceneObject, Key.Right);
        Press(host, Key.Activate);
        play.Run(30);
        Assert.False(play.Game.IsHolding(friend));
        Assert.Equal(bought, toy.Rider is not null);
        Assert.Equal(bought, friend.Transform.Parent == toy.seat);
        Assert.Equal(PlaygroundScene.Id, host.Scene);
    }

    [Fact]
    public void Esc_puts_a_carried_friend_back_where_it_was_and_does_not_leave_the_playground()
    {
        RidesPlay.Prepare(_dir.Path, 1, unlocked: RidesPlay.AllRides);
        var play = PlaygroundGame.Start(_dir.Path);
        var host = play.Host;
        play.OpenTray();
        var friend = play.Character("kid0");
        var parent = friend.Transform.Parent;
        KeyTo(host, friend.SceneObject);
        Press(host, Key.Activate);
        Press(host, Key.Next);
        Press(host, Key.Back);
        play.Run(60);
        Assert.False(play.Game.IsHolding(friend));
        Assert.Same(parent, friend.Transform.Parent);
        Assert.Equal(PlaygroundScene.Id, host.Scene);
    }

    [Fact]
    public void A_seed_packet_is_carried_onto_a_bed_and_the_growing_plants_badge_buys_the_speed_up_by_keyboard()
    {
        GardenPlay.Prepare(_dir.Path, [], coins: 20);
        var garden = GardenPlay.Start(_dir.Path);
        var host = garden.Play.Host;
        garden.LookAt(PlaygroundScene.GardenX);
        var seed = garden.Seed("pear");
        var beds = Enumerable.Range(1, 3).Select(garden.Soil).ToList();

        KeyTo(host, seed.SceneObject);
        Press(host, Key.Activate);
        Assert.True(garden.Play.Game.IsHolding(seed), "Enter did not pick the packet up");
        // The first empty bed is offered first; the packet poured there as it arrived, as it does under a finger.
        Assert.Contains(host.Runtime.Focus.Focused, beds.Select(b => b.SceneObject));
        Press(host, Key.Activate);
        garden.Play.Run(30);
        var planted = beds.Single(b => b.HasPlant);
        Assert.Equal("pear", planted.Record.plantId);

        // The bed's badge with its coins takes the ring, and Enter on it pays for the fruit at once.
        Assert.True(garden.Play.RunUntil(() => planted.timer is { IsShowing: true }, 120));
        KeyTo(host, planted.timer!.tapRenderers[0].SceneObject);
        Press(host, Key.Activate);
        garden.Play.Run(40);
        Assert.Equal(0, garden.Coins);
        Assert.False(planted.HasPlant);
    }

    [Fact]
    public void Two_fruits_are_carried_into_the_makers_bowls_and_Enter_on_the_machine_makes_the_ice_cream()
    {
        const float MakerX = PlaygroundScene.IceCreamMakerX;
        GardenPlay.Prepare(_dir.Path, [], null,
            [PlaygroundGame.Fruit("Fruit1", (int)MakerX - 6, -5, "plum"), PlaygroundGame.Fruit("Fruit2", (int)MakerX + 6, -5, "plum")]);
        var garden = GardenPlay.Start(_dir.Path);
        garden.LookAt(MakerX);
        var host = garden.Play.Host;
        var maker = garden.Maker;

        foreach (var id in new[] { "Fruit1", "Fruit2" })
        {
            var fruit = garden.Play.Fruit(id);
            KeyTo(host, fruit.SceneObject);
            Press(host, Key.Activate);
            // Only the free bowls are offered for a fruit.
            Assert.Contains(host.Runtime.Focus.Focused, maker.slots.Where(b => b.IsAvailable).Select(b => b.SceneObject));
            Press(host, Key.Activate);
            garden.Play.Run(20);
            Assert.Contains(fruit, maker.slots.Select(b => b.Fruit));
        }
        Assert.True(maker.readySprite!.IsVisible);

        KeyTo(host, maker.machineSprite!.SceneObject);
        Press(host, Key.Activate);
        Assert.True(garden.Play.RunUntil(() => maker.IsMaking.Value, 60));
    }

    [Fact]
    public void The_price_of_a_locked_ride_takes_the_ring_and_Enter_buys_it()
    {
        RidesPlay.Prepare(_dir.Path, 1, coins: 100);
        var play = PlaygroundGame.Start(_dir.Path);
        var host = play.Host;
        var toy = play.Ride<RockingHorse>();
        play.LookAt(PlaygroundScene.RockingToyX);
        Assert.False(toy.IsUnlocked);

        KeyTo(host, toy.locker!.Badge!.SceneObject);
        Press(host, Key.Activate);
        Assert.True(toy.IsUnlocked);
        Assert.Equal(100 - play.System.GetPlayObjCost(toy.PlayId), play.System.Coins);
    }

    [Fact]
    public void A_friend_from_the_tray_is_put_down_on_the_lawn_by_keyboard()
    {
        RidesPlay.Prepare(_dir.Path, 1);
        var play = PlaygroundGame.Start(_dir.Path);
        var host = play.Host;
        play.OpenTray();
        var friend = play.Character("kid0");
        Assert.False(friend.IsOnLawn);

        KeyTo(host, friend.SceneObject);
        Press(host, Key.Activate);
        KeyTo(host, play.Game.ground!.SceneObject);
        Press(host, Key.Activate);
        Assert.True(play.RunUntil(() => friend.IsOnLawn && !play.Game.IsHolding(friend), 120));
        Assert.True(host.IsVisible(friend.SceneObject.Path));
    }
}
