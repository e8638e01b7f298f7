using System.Numerics;
using Numbo.Game.Characters;
using Numbo.Game.Characters.Builder;
using Numbo.Game.Characters.Select;
using Numbo.Game.Minigames;
using Numbo.Game.Playground;
using Numbo.Game.Playground.Rides;
using Numbo.Game.State;
using Numbo.Game.Tests.Menu;
using Numbo.Game.Tests.Playground;
using Numbo.Game.UI.Children;
using Numbo.Game.UI.Menu;
using Numbo.Tests.Shared;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Children;

/// <summary>
/// Two children on one computer, each with their own friends, rides and coins through restarts and switches; a
/// third child added later starts as a fresh install does.
/// </summary>
public sealed class FamilyPlayTests : IDisposable
{
    const string AddFriend = "Row/Placeholder/Placeholder/Add";
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// On the menu: the child buys a friend on the friends' stage, then a ride in the playground, takes the friend
    /// out of the tray and plays with them on the ride (the rocking horse rocks them, the trampoline bounces them),
    /// and comes home.
    /// </summary>
    static string BuyFriendAndRide(MenuGame game, string ride)
    {
        game.TapPlace(MenuScene.Stage);
        game.RunUntilIn(Constants.SceneSelectCharacter);
        game.Host.Tap(AddFriend);
        game.RunUntilIn(BuilderScene.Id);
        var friend = game.System.UnlockedCharacters[^1].id;
        game.Host.Tap("Canvas/Back");
        game.RunUntilIn(Constants.SceneSelectCharacter);
        game.Host.Tap("Canvas/Home");
        game.RunUntilIn(Constants.SceneMenu);

        game.TapPlace(MenuScene.Playground);
        game.RunUntilIn(Constants.ScenePlayground);
        var playground = game.Host.Get("Playground").Get<PlaygroundController>()!;
        var bought = playground.Objects.OfType<Ride>().Single(r => r.PlayId == ride);
        var locker = bought.locker!;
        playground.ScrollHandler!.Scroll(-(bought.Pos.X - playground.ScrollX));
        game.Host.Run(2);
        game.Host.Tap(game.Host.ScreenPoint(new Vector3(locker.BadgePos, 0)));
        Assert.True(locker.IsUnlocked, $"{ride} was not bought");
        game.Host.Run(30);

        var play = PlaygroundGame.Attach(game.Host);
        play.OpenTray();
        var rider = play.Character(friend);
        if (bought is RockingHorse horse)
        {
            play.DropAt(rider, RidesPlay.World(horse.seat!));
            Assert.NotNull(horse.Rider);
        }
        else
        {
            play.DropAt(rider, ((Trampoline)bought).BouncePos);
            Assert.NotNull(rider.GetComponentOf<TrampolineJumper>()!.Platform);
        }
        game.Host.RunSeconds(2f);
        game.Host.Tap("Canvas/Home");
        game.RunUntilIn(Constants.SceneMenu);
        return friend;
    }

    static string? StageFriend(MenuGame game) =>
        game.Host.Get($"{MenuScene.PlacesRoot}/{MenuScene.Stage}/Character")?.Get<Character>()?.Model?.id;

    static void SeesOnly(MenuGame game, string friend, string notFriend, string ride, string notRide, int coins)
    {
        var playground = game.System.PlayableSaveModel.objs.Select(o => o.id).ToList();
        Assert.Contains(friend, playground);
        Assert.DoesNotContain(notFriend, playground);
        Assert.Equal([friend], game.System.UnlockedCharacters.Select(c => c.id));
        Assert.Equal(friend, StageFriend(game));
        Assert.True(game.System.IsPlayObjUnlocked(ride));
        Assert.False(game.System.IsPlayObjUnlocked(notRide));
        Assert.Equal(coins, game.System.Coins);
        Assert.True(game.Tutor.IsComplete);
    }

    [Fact]
    public void Two_children_each_keep_their_own_friend_ride_coins_and_playground_and_a_third_added_later_takes_the_tour_alone()
    {
        // The first child has played before; a grown-up adds a second, who plays once through the tour's end.
        var first = Family.Start(_dir.Path);
        Assert.Equal(Constants.SceneMenu, first.Scene);
        first.FinishTour();
        first = Family.Start(_dir.Path);
        Assert.False(first.Host.IsVisible(MenuHud.ChildrenButton));
        first.AddChild();
        Assert.True(first.Host.IsVisible(MenuHud.ChildrenButton));
        var friend1 = BuyFriendAndRide(first, Constants.PlayObjRockingToy);

        first.Host.Tap(MenuHud.ChildrenButton);
        first.RunUntilIn(WhoIsPlayingScene.Id);
        first.Choose(2);
        Assert.Empty(first.System.UnlockedCharacters);
        Assert.Equal(Constants.InitCoins, first.System.Coins);
        first.FinishTour();

        var second = Family.Start(_dir.Path);
        second.Choose(2);
        var friend2 = BuyFriendAndRide(second, Constants.PlayObjTrampoline);
        Assert.NotEqual(friend1, friend2);

        // After a restart each child, by their own tap, finds only what they made and bought.
        var again = Family.Start(_dir.Path);
        again.Choose(1);
        SeesOnly(again, friend1, friend2, Constants.PlayObjRockingToy, Constants.PlayObjTrampoline, Constants.InitCoins - SelectScreenScene.AddCharacterFee - 30);
        again.Host.Tap(MenuHud.ChildrenButton);
        again.RunUntilIn(WhoIsPlayingScene.Id);
        again.Choose(2);
        SeesOnly(again, friend2, friend1, Constants.PlayObjTrampoline, Constants.PlayObjRockingToy, Constants.InitCoins - SelectScreenScene.AddCharacterFee - 60);

        // A third child: a hundred coins, no friends, level 1 in every game, and the tutor's tour from its start.
        again.AddChild();
        again.Host.Tap(MenuHud.ChildrenButton);
        again.RunUntilIn(WhoIsPlayingScene.Id);
        again.Choose(3);
        Assert.Equal(Constants.InitCoins, again.System.Coins);
        Assert.Empty(again.System.UnlockedCharacters);
        Assert.All(GameList.All, g => Assert.Equal(1, again.System.Learning.LevelOf(g.Id)));
        Assert.False(again.Tutor.IsComplete);
        Assert.True(again.Host.RunUntil(() => again.Tutor.Dialogue?.SceneObject.ActiveInHierarchy == true, 120), "the tutor did not greet the new child");

        // The first two are not asked to take the tour again.
        var last = Family.Start(_dir.Path);
        foreach (var n in new[] { 1, 2 })
        {
            if (last.Scene != WhoIsPlayingScene.Id)
            {
                last.Host.Tap(MenuHud.ChildrenButton);
                last.RunUntilIn(WhoIsPlayingScene.Id);
            }
            last.Choose(n);
            Assert.True(last.Tutor.IsComplete);
            Assert.True(last.Host.IsVisible(MenuHud.ChildrenButton));
        }
    }
}
