/*
 * Follows one purchase for each ride from refusal to restart. The save starts one coin short, so
 * the first tap on the badge must change nothing; one more coin then makes the same tap buy the
 * ride. The result is checked in the running game, in the saved file and in a second game started
 * from that file.
 */
using Numbo.Framework.Core.Engine;
using Numbo.Framework.Core.Utils;
using Numbo.Game.Minigames.Shared;
using Numbo.Game.Playground.Rides;
using Numbo.Game.State;
using Numbo.Platform.Core;
using Numbo.Tests.Shared;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Playground;

/// <summary>The toy locker: each ride waits behind its price badge until the child taps it with enough coins.</summary>
public sealed class RidesLockerTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Single also fails the test if the scene holds no ride, or two, with this id.
    /// </summary>
    static Ride RideOf(PlaygroundGame play, string id) => play.Game.Objects.OfType<Ride>().Single(r => r.PlayId == id);

    public static TheoryData<string, int> Prices => new()
    {
        { Constants.PlayObjRockingToy, 30 },
        { Constants.PlayObjTrampoline, 60 },
        { Constants.PlayObjFerris, 90 },
        { Constants.PlayObjCannon, 120 },
    };

    [Theory]
    [MemberData(nameof(Prices))]
    public void One_coin_short_the_badge_shakes_and_nothing_is_spent_with_the_price_the_ride_is_bought_for_good(string id, int price)
    {
        RidesPlay.Prepare(_dir.Path, 1, coins: price - 1);
        var play = PlaygroundGame.Start(_dir.Path);
        var ride = RideOf(play, id);
        var locker = ride.locker!;
        Assert.False(locker.IsUnlocked);
        Assert.Equal(price, locker.Badge!.Fee);
        Assert.Equal(price.ToString(), locker.Badge.txtFee!.Text);
        // The ride's position includes the current scroll, so that is taken off to get the place
        // LookAt expects. The badge must be on screen before it is tapped.
        play.LookAt(ride.Pos.X - play.Game.ScrollX);
        var unlocks = 0;
        locker.OnUnlock += () => unlocks++;

        play.Tap(locker.BadgePos);
        Assert.True(locker.Badge.IsShaking);
        Assert.Equal(1, play.SoundsPlayed("locked"));
        Assert.False(locker.IsUnlocked);
        Assert.Equal(price - 1, play.System.Coins);
        Assert.DoesNotContain(id, play.Saved().unlPlayObjs);
        play.Run(30);
        Assert.False(locker.Badge.IsShaking);
        Assert.Equal(0f, locker.Badge.body!.LocalRotation);

        // The child now has exactly the price, for example 29 + 1 for a ride at 30, which is
        // enough and leaves 0.
        play.System.ChangeCoins(1);
        play.Tap(locker.BadgePos);
        Assert.True(locker.IsUnlocked);
        Assert.Equal(1, unlocks);
        Assert.Equal(0, play.System.Coins);
        Assert.Equal(1, play.SoundsPlayed("win"));
        Assert.True(play.Host.Get("Fireworks").Get<Firework>()!.IsShowing);
        Assert.False(locker.Badge.SceneObject.ActiveInHierarchy);
        var saved = play.Saved();
        Assert.Contains(id, saved.unlPlayObjs);
        // The coins are stored encrypted, so they are decrypted before they are compared.
        Assert.Equal(0, State.StoreFactory.Cipher().DecryptInt(saved.c));

        // A second tap where the badge was buys nothing more.
        play.Tap(locker.BadgePos);
        Assert.Equal(1, unlocks);

        var again = PlaygroundGame.Start(_dir.Path);
        var later = RideOf(again, id).locker!;
        Assert.True(later.IsUnlocked);
        // A ride that was already bought has no badge at all after loading, unlike one bought in
        // this run, whose badge is only hidden.
        Assert.Null(later.Badge);
        Assert.Equal(0, again.System.Coins);
    }
}
