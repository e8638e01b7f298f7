/*
 * Drives the whole game on the headless host through the settings page for children and the "who
 * is playing?" scene, then checks the roster, the scene and the files in a temporary save folder.
 * Several tests first build a family whose members have all finished the tour, then quit and start
 * again on the same folder, since what survives a restart is what was really saved. Taps go by
 * scene path, so a renamed object in the settings panel or the scene breaks these tests.
 */
using Numbo.Game.State;
using Numbo.Game.State.Progress;
using Numbo.Game.Tests.State;
using Numbo.Game.Tests.Menu;
using Numbo.Game.UI.Children;
using Numbo.Game.UI.Menu;
using Numbo.Platform.Input;
using Numbo.Tests.Shared;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Children;

/// <summary>The grown-ups' page for the children, and what a child can and cannot do on "who is playing?".</summary>
public sealed class FamilySettingsTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>A family of <paramref name="count"/> children who have all played once, back on the menu of the first.</summary>
    MenuGame FamilyOf(int count)
    {
        var game = Family.Start(_dir.Path);
        game.FinishTour();
        // Starts at 1 because the first child exists from the first start: a count of 3 adds two.
        for (var i = 1; i < count; i++) game.AddChild();
        game.Host.Runtime.Quit();
        for (var n = 2; n <= count; n++)
        {
            // Naming the child by number starts their game without the question being asked.
            var child = Family.Start(_dir.Path, child: n);
            child.FinishTour();
            // Each gets a different sum, 2 more coins for the second child and 3 for the third, so
            // their saves can be told apart.
            child.System.ChangeCoins(n);
            child.Host.Runtime.Quit();
        }
        var family = Family.Start(_dir.Path);
        // The tests ask for two or three children, and with more than one a start asks who is
        // playing.
        family.Choose(1);
        return family;
    }

    [Theory]
    // held for, then: the page opens for adding and removing
    [InlineData(0.05f, false)]   // a tap
    [InlineData(1.5f, false)]    // let go too soon
    [InlineData(2.1f, true)]
    public void Only_a_grown_up_holding_the_gate_two_seconds_reaches_adding_and_removing(float seconds, bool opens)
    {
        var game = Family.Start(_dir.Path);
        game.OpenChildrenPage(seconds);
        Assert.Equal(opens, game.ChildrenPage().IsUnlocked);
        Assert.Equal(opens, game.Host.IsVisible(Family.Page + "/Manage/Add"));
        // With the gate open, ten taps take the list from one child to its limit of six; with it
        // shut they add nobody.
        for (var i = 0; i < 10; i++) game.Host.Tap(Family.Page + "/Manage/Add");
        Assert.Equal(opens ? 6 : 1, game.System.Roster.Children.Count);

        // The gate is asked for again at every opening.
        game.CloseSettings();
        game.Host.Tap(Family.Gear);
        game.Host.RunSeconds(0.4f);
        game.Host.Tap(Family.Panel + "/Children");
        Assert.False(game.ChildrenPage().IsUnlocked);
    }

    [Fact]
    public void Six_children_fill_the_list_and_the_page_says_so_instead_of_offering_a_seventh()
    {
        var game = Family.Start(_dir.Path);
        game.OpenChildrenPage();
        // Five taps fill the list from one child to six, and the last three find no button to
        // press.
        for (var i = 0; i < 8; i++) game.Host.Tap(Family.Page + "/Manage/Add");
        Assert.Equal(6, game.System.Roster.Children.Count);
        Assert.False(game.Host.IsVisible(Family.Page + "/Manage/Add"));
        Assert.True(game.Host.IsVisible(Family.Page + "/Manage/Full"));
    }

    [Fact]
    public void Removing_asks_once_more_and_moves_the_childs_files_aside_whole()
    {
        var game = FamilyOf(3);
        // Names and bytes are taken before the removal, so the comparison at the end shows both a
        // missing file and a changed one.
        var files = Directory.GetFiles(_dir.File("children/2")).ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes);

        // The minus alone, then "no": nobody is removed.
        game.OpenChildrenPage();
        game.Host.Tap($"{Family.Page}/Manage/List/Child2/Remove");
        Assert.Equal(3, game.System.Roster.Children.Count);
        game.Host.Tap(Family.Page + "/Confirm/No");
        Assert.Null(game.ChildrenPage().Asked);
        Assert.True(game.Host.IsVisible(Family.Page + "/Manage/List/Child2"));
        game.CloseSettings();

        game.RemoveChild(2);
        Assert.Equal([1, 3], game.System.Roster.Children.Select(c => c.n));
        Assert.False(Directory.Exists(_dir.File("children/2")));
        // Single both checks that exactly one folder was set aside and returns it, so its name
        // need not be known.
        var aside = Assert.Single(Directory.GetDirectories(_dir.File("removed")));
        Assert.Equal(files, Directory.GetFiles(aside).ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes));
        // The child playing goes on; only two are asked about now.
        Assert.Equal(1, game.System.CurrentChild.n);
        Assert.Equal(Constants.SceneMenu, game.Scene);
        var next = Family.Start(_dir.Path);
        Assert.Equal(2, next.Host.Get(WhoIsPlayingScene.Row)!.Children.Count);
    }

    [Theory]
    [InlineData(3, WhoIsPlayingScene.Id)]    // two are left: they say who plays
    [InlineData(2, Constants.SceneMenu)]     // one is left: their menu
    public void Removing_the_child_playing_hands_the_game_to_another_and_writes_nothing_of_theirs_again(int count, string then)
    {
        var game = FamilyOf(count);
        game.Host.Tap(MenuHud.ChildrenButton);
        game.RunUntilIn(WhoIsPlayingScene.Id);
        // The second child must be the one playing, or the removal would not have to hand the game
        // over.
        game.Choose(2);
        var coins = game.System.Coins;

        game.RemoveChild(2);
        game.RunUntilIn(then);
        Assert.False(game.Settings.view!.IsShown);
        Assert.NotEqual(2, game.System.CurrentChild.n);
        // Coins earned after the removal, and the quit that follows, give the game a chance to
        // write. If it still wrote for the second child, their folder would come back or the saved
        // coins would differ from those noted above.
        game.System.ChangeCoins(5);
        game.Host.Runtime.Quit();

        Assert.False(Directory.Exists(_dir.File("children/2")));
        var aside = Assert.Single(Directory.GetDirectories(_dir.File("removed")));
        var saved = game.ReadSave<ProgressSystem.ProgressModel>(Path.Combine(aside, "zn.json"));
        Assert.Equal(coins, StoreFactory.Cipher().DecryptInt(saved.c));
    }

    [Fact]
    public void Each_child_keeps_their_own_language_and_the_computer_keeps_the_sound()
    {
        var game = FamilyOf(2);
        game.Host.Tap(Family.Gear);
        game.Host.RunSeconds(0.4f);
        // The first child turns the sound off and the second, below, changes the language, so each
        // setting is later read back by a child who did not touch it.
        game.Host.Tap(Family.Panel + "/Sound");
        game.CloseSettings();

        game.Host.Tap(MenuHud.ChildrenButton);
        game.RunUntilIn(WhoIsPlayingScene.Id);
        game.Choose(2);
        game.Host.Tap(Family.Gear);
        game.Host.RunSeconds(0.4f);
        game.Host.Tap(Family.Panel + "/Languages/Lang de");
        game.CloseSettings();
        Assert.Equal("de", game.Settings.Language);
        game.Host.Runtime.Quit();

        var next = Family.Start(_dir.Path);
        // Nobody has been chosen yet: the question appears in German, the language of the second
        // child, who played last.
        Assert.Equal("Wer spielt?", next.Host.Get("Canvas/Title")!.Get<Platform.UI.TextLabel>()!.Text);
        next.Choose(1);
        Assert.Equal("en", next.Settings.Language);
        // Off for both children, though only the first switched it, while the language differs
        // between them.
        Assert.False(next.Settings.IsSfxOn);
        next.Host.Tap(MenuHud.ChildrenButton);
        next.RunUntilIn(WhoIsPlayingScene.Id);
        next.Choose(2);
        Assert.Equal("de", next.Settings.Language);
        Assert.False(next.Settings.IsSfxOn);
        // "settings.json" keeps its three keys.
        Assert.Equal(["sfxOn", "bgmOn", "lang"], System.Text.Json.JsonDocument.Parse(File.ReadAllText(_dir.File("settings.json"))).RootElement.EnumerateObject().Select(p => p.Name));
    }

    [Fact]
    public void Esc_leaves_who_is_playing_only_for_a_child_who_has_already_said_who_they_are()
    {
        FamilyOf(2).Host.Runtime.Quit();
        var game = Family.Start(_dir.Path);
        game.Host.PressKey(Key.Back);
        // Time enough for a change of scene to show, had the key started one.
        game.Host.RunSeconds(1.5f);
        Assert.Equal(WhoIsPlayingScene.Id, game.Scene);

        game.Choose(2);
        game.Host.Tap(MenuHud.ChildrenButton);
        game.RunUntilIn(WhoIsPlayingScene.Id);
        // The same key now leads back to the menu, and the child chosen before is still the one
        // playing.
        game.Host.PressKey(Key.Back);
        game.RunUntilIn(Constants.SceneMenu);
        Assert.Equal(2, game.System.CurrentChild.n);
    }

    [Fact]
    public void A_storm_of_taps_on_two_children_takes_the_first_only()
    {
        FamilyOf(3).Host.Runtime.Quit();
        var game = Family.Start(_dir.Path);
        for (var i = 0; i < 6; i++)
        {
            // The third child is tapped first in every pair, so they must win although the second
            // is tapped just as often.
            game.Host.Tap(WhoIsPlayingScene.SpotPath(3));
            game.Host.Tap(WhoIsPlayingScene.SpotPath(2));
        }
        game.RunUntilIn(Constants.SceneMenu);
        Assert.Equal(3, game.System.CurrentChild.n);
        // One load of the menu shows that the eleven later taps did not start it again.
        Assert.Equal(1, game.Loads.Count(s => s == Constants.SceneMenu));
    }
}
