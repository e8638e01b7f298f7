/*
 * Drives the menu on the headless host in two states: with the tour done, a tap on the place goes
 * through the loader into the counting game and home returns to the menu; with the tutor leading,
 * the menu has to stay where it is.
 */
using Numbo.Game.Minigames.Arithmetic;
using Numbo.Game.State;
using Numbo.Game.Tests.Menu;
using Numbo.Game.UI.Menu;
using Numbo.Tests.Shared;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Arithmetic;

/// <summary>The abacus on the menu: open once the tour is over, closed to the child while the tutor leads.</summary>
public sealed class ArithMenuTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void After_the_tour_the_abacus_opens_the_counting_game_through_the_loader_and_home_comes_back()
    {
        var game = MenuGame.WithTourDone(_dir.Path);
        var place = game.Host.Get($"{MenuScene.PlacesRoot}/{ArithGameInfo.PlaceName}");
        Assert.True(place.Get<MenuPlaceView>()!.IsOpen);
        Assert.False(game.Host.IsVisible(place.Path + "/Padlock"));
        Assert.Equal("Count and Add", game.Host.Text(place.Path + "/Label"));

        game.TapPlace(ArithGameInfo.PlaceName);
        // Loading is caught while it is under way, which shows that the change of scene goes
        // through the loader.
        Assert.True(game.Host.RunUntil(() => game.Loader.IsLoading, 60));
        game.RunUntilIn(ArithScene.Id);
        Assert.NotNull(game.Host.Get("Game").Get<ArithGameController>());

        game.Host.Tap("Canvas/Home");
        game.RunUntilIn(Constants.SceneMenu);
        // Leaving by the home button counts as one play, even with no round answered.
        Assert.Equal(1, game.System.PlayCounter);
    }

    [Fact]
    public void While_the_tutor_leads_to_the_blocks_the_abacus_does_not_open()
    {
        var game = new MenuGame(_dir.Path);
        game.RunUntilIn(Constants.SceneMenu);
        game.RunTutorToPointing();
        Assert.False(game.Tutor.CanChangeScene(ArithScene.Id));
        game.TapPlace(ArithGameInfo.PlaceName);
        // Asks the menu directly as well, so the refusal does not depend on the tap alone.
        game.Menu.ToScene(ArithScene.Id, true);
        // Gives a wrongly started change of scene time to show itself before the checks.
        game.Host.RunSeconds(1.5f);
        Assert.False(game.Menu.IsLeaving);
        Assert.Equal(Constants.SceneMenu, game.Scene);
        Assert.DoesNotContain(ArithScene.Id, game.Loads);
    }
}
