/*
 * Starts the game on an empty, filled or damaged save folder and checks which language it speaks.
 * The computer's preferred languages are set on the host before the start, because the choice is
 * made while the game comes up. Results are read from the settings, from a label on the menu and
 * from settings.json, and the matching of tags is also tested directly through
 * FirstStartLanguage.Pick.
 */
using Numbo.Framework.Core.Utils;
using Numbo.Game.State;
using Numbo.Game.State.Settings;
using Numbo.Game.UI.Menu;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Settings;

/// <summary>The language of the first start follows the computer's; afterwards the child's choice holds.</summary>
public sealed class FirstStartLanguageTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    static readonly string House = $"{MenuScene.PlacesRoot}/{MenuScene.House}/Label";

    [Theory]
    [InlineData(new[] { "de-DE" }, "de", "Zahlenblöcke")]
    [InlineData(new[] { "de-AT" }, "de", "Zahlenblöcke")]
    [InlineData(new[] { "fr-FR" }, "fr", "Blocs de nombres")]
    [InlineData(new[] { "fr_CA.UTF-8" }, "fr", "Blocs de nombres")]
    [InlineData(new[] { "es-MX" }, "es", "Bloques de números")]
    [InlineData(new[] { "ja-JP" }, "en", "Number Blocks")]
    [InlineData(new string[0], "en", "Number Blocks")]
    [InlineData(new[] { "ja-JP", "de-CH" }, "de", "Zahlenblöcke")]  // the first language the game speaks wins
    public void The_first_start_speaks_the_computers_language_when_the_game_has_it(string[] computer, string lang, string house)
    {
        var game = new Menu.MenuGame(_dir.Path, beforeStart: host => host.Languages.Preferred = computer);
        game.RunUntilIn(Constants.SceneMenu);

        Assert.Equal(lang, game.Settings.Language);
        Assert.Equal(house, game.Host.Text(House));
        // The picked language is already on disk although nothing here saved it, so the next start
        // finds a settings file.
        Assert.Equal(lang, game.ReadSave<SettingsSystem.SaveModel>("settings.json").lang);
    }

    [Fact]
    public void Once_there_is_a_settings_file_its_language_holds_whatever_the_computer_says()
    {
        var first = new Menu.MenuGame(_dir.Path, beforeStart: host => host.Languages.Preferred = ["de-DE"]);
        first.RunUntilIn(Constants.SceneMenu);
        first.Settings.Language = "en";
        first.Settings.Save();

        // The computer still asks for German, so English can only come from the saved file.
        var again = new Menu.MenuGame(_dir.Path, beforeStart: host => host.Languages.Preferred = ["de-DE"]);
        again.RunUntilIn(Constants.SceneMenu);
        Assert.Equal("en", again.Settings.Language);
        Assert.Equal("Number Blocks", again.Host.Text(House));
    }

    [Fact]
    public void A_damaged_settings_file_is_no_first_start_the_backup_language_holds()
    {
        var first = new Menu.MenuGame(_dir.Path);
        first.RunUntilIn(Constants.SceneMenu);
        first.Settings.Language = "en";
        first.Settings.Save();
        first.Settings.Save();   // the first file becomes the backup
        // The text breaks off inside the word true, so it cannot be parsed as JSON and the
        // language must come from the backup.
        File.WriteAllText(Path.Combine(_dir.Path, "settings.json"), "{\"sfxOn\":tr");

        var again = new Menu.MenuGame(_dir.Path, beforeStart: host => host.Languages.Preferred = ["de-DE"]);
        again.RunUntilIn(Constants.SceneMenu);
        Assert.Equal("en", again.Settings.Language);
    }

    /// <summary>
    /// Case, region and encoding are ignored, so "DE_at" gives "de". A lone "d" is no match for
    /// "de" and falls back to "en", as do an empty tag and a language not on offer.
    /// </summary>
    [Theory]
    [InlineData("de", "de")]
    [InlineData("DE_at", "de")]
    [InlineData("de_DE.UTF-8", "de")]
    [InlineData("en-GB", "en")]
    [InlineData("pt-BR", "en")]
    [InlineData("", "en")]
    [InlineData("d", "en")]
    public void A_tag_is_matched_by_its_language_alone(string tag, string lang) =>
        Assert.Equal(lang, FirstStartLanguage.Pick([tag], ["en", "de"], "en"));
}
