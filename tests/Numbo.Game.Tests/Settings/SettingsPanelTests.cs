/*
 * Plays through the settings panel on a headless host by tapping the gear, switches, language
 * chips and privacy page by their paths, then reads the view, the drawn rectangles, the log and
 * the opened links. Open and Close wait out the panel's animation, so a test begins its own steps
 * with the panel at rest. Changes apply at once but reach settings.json only on closing or
 * quitting, and restart tests build a second game over the same temporary folder. The web privacy
 * page has two locks, a two-second hold and then the grown-ups' question.
 */
using Numbo.Framework.Core.Engine;
using Numbo.Framework.Core.Utils;
using Numbo.Framework.Tween.Easings;
using Numbo.Game.Minigames.Blocks;
using Numbo.Game.State;
using Numbo.Game.State.Settings;
using Numbo.Game.Tests.Grownups;
using Numbo.Game.Tests.Menu;
using Numbo.Game.UI.Menu;
using Numbo.Game.UI.Settings;
using Numbo.Platform.Core;
using Numbo.Platform.Input;
using Numbo.Tests.Shared;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Settings;

/// <summary>The settings panel on the menu, as a parent uses it: switches, languages, the privacy page, and what survives a restart.</summary>
public sealed class SettingsPanelTests : IDisposable
{
    /// <summary>
    /// The paths start at the engine's settings system and not at the menu scene, so they stay the
    /// same when the scene changes.
    /// </summary>
    const string Panel = "Engine/SettingsSystem/SettingsPanel";
    const string Gear = "Engine/SettingsSystem/SettingsButton/Gear";
    /// <summary>
    /// The box with the controls, inside the dimmer. Panel above is the root that goes inactive
    /// when closed.
    /// </summary>
    const string Inner = Panel + "/Dimmer/Panel";

    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    static SettingsView View(MenuGame game) => game.Settings.view!;

    /// <summary>
    /// Waits 0.4 seconds, longer than the three-tenths slide, so callers get a panel that has
    /// stopped moving.
    /// </summary>
    static void Open(MenuGame game)
    {
        game.Host.Tap(Gear);
        game.Host.RunSeconds(0.4f);
        Assert.True(View(game).IsShown);
    }

    /// <summary>
    /// Closes by the button on the panel, the path that also writes the settings, and waits out the
    /// slide in the same way.
    /// </summary>
    static void Close(MenuGame game)
    {
        game.Host.Tap(Inner + "/Close");
        game.Host.RunSeconds(0.4f);
        Assert.False(View(game).IsShown);
    }

    [Fact]
    public void The_gear_shows_on_the_menu_only_and_the_panel_rises_and_fades_in_over_three_tenths_of_a_second()
    {
        var game = MenuGame.WithTourDone(_dir.Path);
        Assert.True(game.Host.IsVisible(Gear));
        Assert.False(game.Host.Get(Panel).ActiveSelf);

        game.Host.Tap(Gear);
        var view = View(game);
        var group = view.canvasGroup!;
        var alphas = new List<float>();
        var ys = new List<float>();
        // Takes one sample of alpha and height per frame until the slide ends, so the number of
        // samples is also its length in frames.
        while (view.IsAnimating)
        {
            alphas.Add(group.Alpha);
            ys.Add(view.panel!.AnchoredPosition.Y);
            view.Show(false, null);   // asked to hide while sliding in: dropped
            game.Host.Step();
        }
        // Three tenths of a second is about 18 frames at 60 a second; the range leaves room for a
        // frame or so at either end.
        Assert.InRange(alphas.Count, 17, 20);
        Assert.True(view.IsShown);
        Assert.Equal(1f, group.Alpha);
        Assert.Equal(SettingsView.ShownPos, view.panel!.AnchoredPosition);
        // Alpha may never drop from one frame to the next, which would show up if one of the hide
        // requests had got through.
        for (var i = 1; i < alphas.Count; i++) Assert.True(alphas[i] >= alphas[i - 1]);
        // Along a curve bowed upwards: half way through it is well above the straight line's -165.
        Assert.InRange(ys[ys.Count / 2], -150f, -90f);

        Close(game);
        Assert.False(game.Host.Get(Panel).ActiveSelf);

        // Leaving for the character selection must hide the gear, although it belongs to the
        // engine's tree and outlives the menu.
        game.TapPlace(MenuScene.Stage);
        game.RunUntilIn(Constants.SceneSelectCharacter);
        Assert.False(game.Host.IsVisible(Gear));
    }

    [Fact]
    public void Sound_music_and_language_apply_at_once_are_written_on_closing_and_survive_a_restart()
    {
        var game = MenuGame.WithTourDone(_dir.Path);
        Open(game);
        game.Host.Tap(Inner + "/Sound");
        game.Host.Tap(Inner + "/Music");
        game.Host.Tap(Inner + "/Languages/Lang de");
        game.Host.RunSeconds(0.3f);

        // At once: effects silent, music stopped, every text in German.
        Assert.False(game.Settings.IsSfxOn);
        Assert.Equal(0f, game.Settings.Sfx!.Volume);
        // Null means that the menu track is not playing at all, which is more than being turned
        // down to zero.
        Assert.Null(game.MusicVolume("menu"));
        Assert.Equal("Zahlenblöcke", game.Host.Text($"{MenuScene.PlacesRoot}/{MenuScene.House}/Label"));
        Assert.Equal("Einstellungen", game.Host.Text(Inner + "/Title"));
        Assert.False(game.Host.IsVisible(Inner + "/Languages/Lang en/Check"));
        Assert.True(game.Host.IsVisible(Inner + "/Languages/Lang de/Check"));

        // Kept on disk once the panel has closed.
        var before = game.ReadSave<SettingsSystem.SaveModel>("settings.json");
        // The file still has the old value here, although the switch has already silenced the
        // effects, so a tap alone does not write.
        Assert.True(before.sfxOn);
        Close(game);
        var saved = game.ReadSave<SettingsSystem.SaveModel>("settings.json");
        Assert.Equal((false, false, "de"), (saved.sfxOn, saved.bgmOn, saved.lang));

        // A second game over the same folder has only the files to go by, so whatever it shows was
        // really saved.
        var again = new MenuGame(_dir.Path);
        again.RunUntilIn(Constants.SceneMenu);
        Assert.Equal((false, false, "de"), (again.Settings.IsSfxOn, again.Settings.IsBgmOn, again.Settings.Language));
        Assert.Equal(0f, again.Settings.Sfx!.Volume);
        Assert.Null(again.MusicVolume("menu"));
        Assert.Equal("Zahlenblöcke", again.Host.Text($"{MenuScene.PlacesRoot}/{MenuScene.House}/Label"));
        Assert.True(again.Host.IsVisible(Inner + "/Languages/Lang de/Check") || !again.Host.Get(Panel).ActiveSelf);
        // The selection is read from the button's own value, which can be checked while the panel
        // is closed.
        Assert.True(again.Settings.view!.LanguageButtons.Single(b => b.id == "de").IsSelected.Value);
    }

    [Fact]
    public void Tapping_the_ticked_language_keeps_it_ticked_and_the_music_switch_twice_comes_back()
    {
        var game = MenuGame.WithTourDone(_dir.Path);
        Open(game);
        var buttons = View(game).LanguageButtons;
        game.Host.Tap(Inner + "/Languages/Lang en");
        // Compares the whole row in the order of the shipped languages, so exactly the English
        // chip may be ticked.
        Assert.Equal(GameSystems.Languages.Select(l => l.id == "en"), buttons.Select(b => b.IsSelected.Value));
        Assert.Equal("en", game.Settings.Language);

        var changes = new List<bool>();
        game.Settings.OnChangeBgm += changes.Add;
        game.Host.Tap(Inner + "/Music");
        game.Host.Tap(Inner + "/Music");
        // Off and then on again, with one event for each tap and none extra.
        Assert.Equal([false, true], changes);
        Assert.True(View(game).btnBgm!.IsOn.Value);
    }

    [Fact]
    public void Opening_an_open_panel_or_closing_a_closed_one_does_nothing_and_plays_nothing()
    {
        var game = MenuGame.WithTourDone(_dir.Path);
        var taps = game.SoundsPlayed(Constants.SfxTap);
        // The panel has not been opened yet, so this asks a closed panel to close.
        game.Settings.Hide();
        game.Host.RunSeconds(0.4f);
        Assert.Equal(taps, game.SoundsPlayed(Constants.SfxTap));
        Open(game);
        // Counted afresh, so that sounds made by opening the panel are not held against the second
        // Show.
        taps = game.SoundsPlayed(Constants.SfxTap);
        game.Settings.Show();
        // Checked without a step in between: a slide started by the second Show would still be
        // running here.
        Assert.False(View(game).IsAnimating);
        Assert.Equal(1f, View(game).canvasGroup!.Alpha);
        Assert.Equal(taps, game.SoundsPlayed(Constants.SfxTap));
    }

    [Fact]
    public void Closing_the_window_with_the_panel_open_keeps_the_changes()
    {
        var game = MenuGame.WithTourDone(_dir.Path);
        Open(game);
        game.Host.Tap(Inner + "/Sound");
        // Quits without touching the close button, so the save must come from the quitting itself.
        game.Host.Runtime.Quit();
        Assert.False(game.ReadSave<SettingsSystem.SaveModel>("settings.json").sfxOn);
    }

    [Fact]
    public void Esc_closes_the_open_panel_and_the_menu_stays()
    {
        var game = MenuGame.WithTourDone(_dir.Path);
        Open(game);
        game.Host.PressKey(Key.Back);
        game.Host.RunSeconds(0.4f);
        Assert.False(View(game).IsShown);
        Assert.Equal(Constants.SceneMenu, game.Scene);
        // The menu must not have begun to leave either; the scene name alone would not show a
        // departure that is still under way.
        Assert.False(game.Menu.IsLeaving);
    }

    const string Privacy = Inner + "/PrivacyPage";
    const string WebPage = "https://numbo.example.org/privacy";

    [Fact]
    public void The_privacy_button_shows_the_privacy_text_in_the_game_and_no_link_while_there_is_no_page()
    {
        var game = MenuGame.WithTourDone(_dir.Path);
        Open(game);
        game.Host.Tap(Inner + "/Privacy");
        Assert.True(game.Host.IsVisible(Privacy + "/Text"));
        Assert.Contains("sends nothing", game.Host.Text(Privacy + "/Text"));
        Assert.Contains("no adverts", game.Host.Text(Privacy + "/Text"));
        // No address has been set on the view, so the gate to the web page must stay hidden and
        // only the built-in text shows.
        Assert.False(game.Host.IsVisible(Privacy + "/WebGate"));
        Assert.Empty(game.Host.Links.Opened);

        // Back leaves the privacy page only; the settings panel beneath it stays open.
        game.Host.Tap(Privacy + "/Back");
        Assert.False(View(game).IsPrivacyShown);
        Assert.True(View(game).IsShown);
    }

    [Theory]
    [InlineData(2560, 1080)]
    [InlineData(1280, 720)]
    [InlineData(900, 900)]
    public void The_open_panel_keeps_clear_of_the_window_s_top_and_bottom_edges(int width, int height)
    {
        var game = MenuGame.WithTourDone(_dir.Path, host => host.Resize(width, height));
        Open(game);

        var panel = game.Host.ScreenRect(Inner);
        // The margin is 12 pixels at a height of 720 and grows with the window: 15 at 900 and 18
        // at 1080.
        var margin = 12f * height / 720f;
        Assert.True(panel.Y >= margin && height - panel.YMax >= margin, $"the panel {panel} touches an edge of the {width}x{height} window");
        Assert.True(panel.X >= 0 && panel.XMax <= width);
    }

    /// <summary>Every language's chip, with its name whole inside it, clear of the other chips, the switches' names and the buttons below.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(900, 900)]
    [InlineData(2560, 1080)]
    public void Each_language_has_a_chip_with_its_own_name_whole_and_clear_of_the_rest(int width, int height)
    {
        var game = MenuGame.WithTourDone(_dir.Path, host => host.Resize(width, height));
        Open(game);
        var host = game.Host;
        var chips = GameSystems.Languages.Select(l => (l.title, Rect: host.ScreenRect($"{Inner}/Languages/Lang {l.id}"))).ToList();
        // The labels are listed apart from their switches, so a chip that covers only a name is
        // caught too.
        var others = new[] { "Privacy", "Children", "Sound/Label", "Music/Label", "Sound", "Music" }.Select(p => (p, Rect: host.ScreenRect($"{Inner}/{p}"))).ToList();
        var panel = host.ScreenRect(Inner);
        foreach (var l in GameSystems.Languages)
        {
            var path = $"{Inner}/Languages/Lang {l.id}";
            var chip = host.ScreenRect(path);
            Assert.Equal(l.title, host.Text(path + "/Name"));
            var label = host.Get(path + "/Name").Get<Numbo.Platform.UI.TextLabel>()!;
            var name = host.ScreenRect(path + "/Name");
            // The measurer works in the label's own units, so the width is scaled by how large the
            // label's box is drawn. A text 80 wide in a box of 100 that is drawn 150 wide takes
            // 120 pixels.
            var textWidth = host.Runtime.TextMeasurer.Width(label.PlainText, label.FontSize) * name.Width / label.Box.Width;
            // At least 8 pixels of the chip's width must remain free, so the name does not run up
            // to its edges.
            Assert.True(textWidth <= chip.Width - 8, $"\"{l.title}\" is {textWidth:0} px wide in a chip of {chip.Width:0} at {width}x{height}");
            Assert.True(chip.X >= panel.X && chip.XMax <= panel.XMax, $"{l.id} leaves the panel at {width}x{height}");
            // A chip always overlaps itself, so it is left out by its title. Everything else it
            // touches is collected by name for the failure message.
            var hit = chips.Where(c => c.title != l.title && c.Rect.Overlaps(chip)).Select(c => c.title)
                .Concat(others.Where(o => o.Rect.Overlaps(chip)).Select(o => o.p)).ToList();
            Assert.True(hit.Count == 0, $"\"{l.title}\" at {chip} meets {string.Join(", ", hit)} at {width}x{height}");
        }
    }

    [Fact]
    public void On_the_privacy_page_the_close_button_is_whole_on_screen_and_on_top_of_the_page_where_they_meet()
    {
        var game = MenuGame.WithTourDone(_dir.Path);
        Open(game);
        game.Host.Tap(Inner + "/Privacy");
        var host = game.Host;
        var close = host.ScreenRect(Inner + "/Close");
        var page = host.ScreenRect(Privacy);
        Assert.True(close.X >= 0 && close.Y >= 0 && close.XMax <= host.Runtime.Screen.Width && close.YMax <= host.Runtime.Screen.Height);
        Assert.True(close.Overlaps(page), "the close button sits on the page's corner");
        // Drawn after everything of the page, so none of the page hides any of the button.
        var items = host.Render.Items.Select(i => i.Source).ToList();
        // The render items are in drawing order and later ones lie on top, so the last item of the
        // page is the one the button has to beat.
        var lastOfPage = items.FindLastIndex(o => o.Path.StartsWith(Privacy, StringComparison.Ordinal));
        // A close button that is not drawn gives index -1 and fails here as well.
        Assert.True(items.FindIndex(o => o.Path == Inner + "/Close") > lastOfPage, "the page is drawn over the close button");
        // The button closes the whole panel straight from the privacy page, without going back
        // first.
        host.Tap(Inner + "/Close");
        host.RunSeconds(0.4f);
        Assert.False(View(game).IsShown);
    }

    [Theory]
    // held for, then: opened
    [InlineData(0.05f, false)]   // a tap
    [InlineData(1.5f, false)]    // let go too soon
    [InlineData(2.1f, true)]
    public void The_web_page_opens_only_for_a_grown_up_holding_the_gate_two_seconds(float seconds, bool opens)
    {
        var game = MenuGame.WithTourDone(_dir.Path);
        // With an address set the gate appears on the privacy page.
        View(game).urlPrivacyPolicy = WebPage;
        Open(game);
        game.Host.Tap(Inner + "/Privacy");
        Assert.True(game.Host.IsVisible(Privacy + "/WebGate"));

        game.Host.PointerDown(Privacy + "/WebGate");
        // 1.5 seconds falls short of the two-second hold and 2.1 just passes it; 0.05 stands for a
        // plain tap.
        game.Host.RunSeconds(seconds);
        game.Host.PointerUp(Privacy + "/WebGate");
        game.Host.Step();
        // The hold asks the grown-ups' question; only its answer opens the page.
        Assert.Equal(opens, game.Settings.Question!.IsOpen);
        // Even after a full hold nothing is open yet, which shows that the hold alone is not
        // enough.
        Assert.Empty(game.Host.Links.Opened);
        if (opens) GrownUps.Answer(game.Host);
        Assert.Equal(opens ? [WebPage] : [], game.Host.Links.Opened);
    }

    [Fact]
    public void A_storm_of_taps_on_the_gate_opens_nothing_and_one_long_hold_opens_the_page_once()
    {
        var game = MenuGame.WithTourDone(_dir.Path);
        View(game).urlPrivacyPolicy = WebPage;
        Open(game);
        game.Host.Tap(Inner + "/Privacy");
        // Forty short presses must not add up to one long hold.
        for (var i = 0; i < 40; i++) game.Host.Tap(Privacy + "/WebGate");
        Assert.Empty(game.Host.Links.Opened);

        // Held on well past the two seconds: still one browser window.
        game.Host.PointerDown(Privacy + "/WebGate");
        // Five seconds would be enough for two full holds if the gate began counting again while
        // still pressed.
        game.Host.RunSeconds(5f);
        game.Host.PointerUp(Privacy + "/WebGate");
        game.Host.Step();
        GrownUps.Answer(game.Host);
        game.Host.Step();
        Assert.Equal([WebPage], game.Host.Links.Opened);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("numbo://privacy")]
    [InlineData("/privacy")]
    [InlineData("")]
    [InlineData("ftp://example.org/privacy")]
    public void A_privacy_link_that_is_not_http_or_https_is_never_handed_to_the_opener(string url)
    {
        var game = MenuGame.WithTourDone(_dir.Path);
        View(game).urlPrivacyPolicy = url;
        // Calls the opener's own check directly, past the gate and the question. It must return
        // false, hand over nothing and log one warning, even for a well-formed address such as the
        // ftp one.
        Assert.False(View(game).PrivacyPolicy());
        Assert.Empty(game.Host.Links.Opened);
        Assert.Equal(1, game.Host.Log.Count(LogLevel.Warn, "privacy link is not an http or https address"));
    }

    [Theory]
    [InlineData("xx")]
    [InlineData("ja")]
    public void A_settings_file_naming_a_language_the_game_does_not_ship_speaks_english(string lang)
    {
        // With two dollar signs single braces are plain JSON text, and only the doubled ones put
        // the language in.
        File.WriteAllText(Path.Combine(_dir.Path, "settings.json"), $$"""{"sfxOn":true,"bgmOn":false,"lang":"{{lang}}"}""");
        var game = new MenuGame(_dir.Path);
        game.RunUntilIn(Constants.SceneMenu);
        Assert.Equal("en", game.Settings.Language);
        // Music stays off as the file says, so only the unknown language is replaced and the other
        // settings are kept.
        Assert.False(game.Settings.IsBgmOn);
        Assert.Equal("Number Blocks", game.Host.Text($"{MenuScene.PlacesRoot}/{MenuScene.House}/Label"));
        Assert.True(View(game).LanguageButtons.Single(b => b.id == "en").IsSelected.Value);
        Assert.Equal(1, game.Host.Log.Count(LogLevel.Warn, $"no language \"{lang}\""));
        // The tutor speaks too.
        game.RunTutorToPointing();
        // The folder has no saved progress, so the tour runs, and it must get as far as leaving
        // only the blocks game enabled.
        Assert.Equal([BlocksGameInfo.Id], game.Tutor.EnabledSceneIds);
    }
}
