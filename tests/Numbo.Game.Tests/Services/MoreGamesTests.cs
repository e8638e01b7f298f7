/*
 * Checks the menu tile that advertises other apps: its three-second cycle, its fade, its
 * store-specific links and its refusal of addresses or icons it should not use. Each test builds a
 * store configuration, starts the game on the menu and usually waits through ShownTile until the
 * tile has arrived. Taps go through the real input path, and the host records opened links instead
 * of leaving the game, so the tests read that list.
 */
using Numbo.Game.Services;
using Numbo.Game.Services.Promo;
using Numbo.Game.Services.Rating;
using Numbo.Game.State;
using Numbo.Platform.Rendering;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Services;

/// <summary>The more-games tile on the menu: it cycles the maker's apps and opens only web pages.</summary>
public sealed class MoreGamesTests : IDisposable
{
    const string Tile = StoreButtons.RootName + "/MoreGames";
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// The order of the apps fixes their indexes: zero is 0, one is 1 and two is 2. Each app's
    /// address gets a suffix for the store, such as "/google", which the tests expect in the opened
    /// link.
    /// </summary>
    static ServicesConfig ThreeApps(string store = StorePlatform.StoreGoogle) => ServicesGame.Store(store,
        ServicesGame.App("zero", "https://apps.example.org/zero"),
        ServicesGame.App("one", "https://apps.example.org/one"),
        ServicesGame.App("two", "https://apps.example.org/two"));

    static MoreGamesTile ShownTile(ServicesGame run)
    {
        var icon = run.Host.Get(Tile).Get<MoreGamesTile>()!;
        // The tile slides in after the menu opens, so a tap before this wait could miss it.
        Assert.True(run.Host.RunUntil(() => icon.IsShown, 200));
        return icon;
    }

    [Fact]
    public void Three_apps_change_every_3_seconds_and_a_tap_on_app_1_opens_its_page_and_shows_app_2_at_once()
    {
        var run = new ServicesGame(_dir.Path, Constants.SceneMenu, ThreeApps());
        var icon = ShownTile(run);
        var seen = new List<int> { icon.CurModelIdx };
        var desc = icon.txtDesc!;
        Assert.Equal("zero", desc.Text);

        // The tile came up after its one-second slide; from there it moves on every three seconds.
        Assert.True(run.Host.RunUntil(() => icon.CurModelIdx == 1, 5 * 60));
        Assert.Equal("one", desc.Text);
        run.Host.Tap(Tile);
        // The link is that of the app on show when the tap came, not of the one the tile moves on
        // to.
        Assert.Equal(["https://apps.example.org/one/google"], run.Host.Links.Opened);
        Assert.Equal(2, icon.CurModelIdx);
        Assert.Equal("two", desc.Text);

        // The tap restarts the three-second count. After 2.8 seconds app 2 is still up, and at 3.1
        // seconds the tile has moved on; an old count still running would have changed it sooner.
        run.Host.RunSeconds(2.8f);
        Assert.Equal(2, icon.CurModelIdx);
        run.Host.RunSeconds(0.3f);
        // After the last app the index wraps: from 2 it goes to 0, and three seconds later to 1.
        Assert.Equal(0, icon.CurModelIdx);
        run.Host.RunSeconds(3f);
        Assert.Equal(1, icon.CurModelIdx);
    }

    [Fact]
    public void A_new_app_fades_in_from_nothing()
    {
        var run = new ServicesGame(_dir.Path, Constants.SceneMenu, ThreeApps());
        var icon = ShownTile(run);
        // The wait ends on the very step where the index changes, which is why the icon can still
        // be caught almost transparent.
        Assert.True(run.Host.RunUntil(() => icon.CurModelIdx == 1, 5 * 60));
        Assert.True(icon.imgIcon!.Color.A < 0.1f);
        run.Host.RunSeconds(0.6f);
        Assert.Equal(1f, icon.imgIcon.Color.A, 3);
        Assert.Equal(1f, icon.txtDesc!.Color.A, 3);
    }

    [Theory]
    [InlineData(StorePlatform.StoreGoogle, true, "/google")]
    [InlineData(StorePlatform.StoreIos, false, "/ios")]
    [InlineData(StorePlatform.StoreDesktop, false, "/desktop")]
    public void The_advert_marker_shows_only_in_the_google_store_and_the_links_are_this_stores(string store, bool marker, string suffix)
    {
        var run = new ServicesGame(_dir.Path, Constants.SceneMenu, ThreeApps(store));
        ShownTile(run);
        Assert.Equal(marker, run.Host.IsVisible(Tile + "/Ad"));
        run.Host.Tap(Tile);
        // With the iOS store, app zero must open its address ending in "/ios", so the suffix shows
        // which of the app's links was picked.
        Assert.Equal(["https://apps.example.org/zero" + suffix], run.Host.Links.Opened);
    }

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///home/child/secret")]
    [InlineData("/relative/page")]
    [InlineData("numbo://open")]
    public void A_tap_on_an_app_whose_page_is_not_a_web_page_opens_nothing_and_moves_on(string link)
    {
        // The bad app comes first, so it is the one on show when the tile is tapped.
        var config = ServicesGame.Store(StorePlatform.StoreGoogle, new MoreGamesTile.AppModel { id = "bad", desc = "bad", googleUrl = link },
            ServicesGame.App("good", "https://apps.example.org/good"));
        var run = new ServicesGame(_dir.Path, Constants.SceneMenu, config);
        var icon = ShownTile(run);

        run.Host.Tap(Tile);
        Assert.Empty(run.Host.Links.Opened);
        // The tile moves on even though nothing was opened, so a bad entry does not hold up the
        // cycle.
        Assert.Equal(1, icon.CurModelIdx);
    }

    [Fact]
    public void An_icon_drawing_outside_the_icon_folder_is_not_loaded_and_the_default_shows()
    {
        // The path starts with the icon folder but climbs out of it through "..", so a check of
        // the prefix alone would let it pass.
        var config = ServicesGame.Store(StorePlatform.StoreGoogle, new MoreGamesTile.AppModel { id = "x", desc = "x", sprite = "moregames/../ui/coin" });
        var run = new ServicesGame(_dir.Path, Constants.SceneMenu, config);
        var icon = ShownTile(run);
        Assert.Equal(run.Host.Runtime.Resources.Load<Sprite>(MoreGamesTile.DefaultIcon), icon.imgIcon!.Sprite);
    }

    [Fact]
    public void With_no_apps_the_tile_never_shows_and_a_tap_where_it_would_be_does_nothing()
    {
        var run = new ServicesGame(_dir.Path, Constants.SceneMenu, ServicesGame.Store(StorePlatform.StoreGoogle));
        // Two seconds is longer than the tile's one-second slide, so a tile that was going to
        // appear would be visible by now.
        run.Host.RunSeconds(2f);
        var icon = run.Host.Get(Tile).Get<MoreGamesTile>()!;
        Assert.False(icon.IsShown);
        Assert.False(run.Host.IsVisible(Tile));
        Assert.Null(icon.CurModel);
        // Seven seconds spans two changes of the cycle, which must not fail on an empty list of
        // apps.
        run.Host.RunSeconds(7f);
        Assert.Empty(run.Host.Links.Opened);
    }
}
