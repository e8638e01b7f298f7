/*
 * Checks how the locale table loads language files and picks a text. Load and LoadMore ask a
 * reader function for the text at folder/language and return the problems found, so these tests
 * need no disk: a dictionary plays the folder. GetText looks in the asked language first, then in
 * the default one, and gives null when neither has the key. Add puts a ready-made model in
 * directly.
 */
using Numbo.Framework.Core.Locale;
using Assert = Xunit.Assert;

namespace Numbo.Framework.Tests.Locale;

public class LocaleTableTests
{
    const string En = """{"lang":"en","texts":[{"key":"music","value":"Music"},{"key":"again","value":"AGAIN"}]}""";
    const string De = """{"lang":"de","texts":[{"key":"music","value":"Musik"}]}""";

    /// <summary>
    /// The default language is fixed to "en" here. A path that isn't in the dictionary reads as
    /// null, which the table takes as a missing file.
    /// </summary>
    static (LocaleTable table, List<string> problems) Load(Dictionary<string, string?> files, params string[] langs)
    {
        var table = new LocaleTable("en");
        var problems = table.Load("locale", langs, path => files.GetValueOrDefault(path));
        return (table, problems);
    }

    [Fact]
    public void Texts_come_in_the_selected_language()
    {
        var (table, problems) = Load(new() { ["locale/en"] = En, ["locale/de"] = De }, "en", "de");

        Assert.Empty(problems);
        Assert.Equal("Musik", table.GetText("music", "de"));
        Assert.Equal("Music", table.GetText("music", "en"));
    }

    [Fact]
    public void A_key_missing_in_the_selected_language_falls_back_to_the_default()
    {
        var (table, _) = Load(new() { ["locale/en"] = En, ["locale/de"] = De }, "en", "de");

        Assert.Equal("AGAIN", table.GetText("again", "de"));
    }

    [Fact]
    public void A_key_missing_everywhere_gives_no_text()
    {
        var (table, _) = Load(new() { ["locale/en"] = En, ["locale/de"] = De }, "en", "de");

        // Neither an unknown key nor a null one throws or echoes the key; both give null.
        Assert.Null(table.GetText("nothing", "de"));
        Assert.Null(table.GetText(null, "de"));
    }

    [Fact]
    public void Keys_match_exactly()
    {
        var (table, _) = Load(new() { ["locale/en"] = En }, "en");

        // Neither case nor spaces are forgiven in a key, unlike in a language code, where " DE"
        // finds "de".
        Assert.Null(table.GetText("Music", "en"));
        Assert.Null(table.GetText(" music", "en"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("not json")]
    [InlineData("""{"lang":"de","texts":[]}""")]
    public void A_missing_or_broken_language_file_leaves_that_language_on_the_default_texts(string? deFile)
    {
        // The null case puts the path in the dictionary with no text, which the reader returns
        // just as it would for an absent path.
        var (table, problems) = Load(new() { ["locale/en"] = En, ["locale/de"] = deFile }, "en", "de");

        // Has tells whether the language itself was loaded, so it is false even though lookups in
        // "de" still give English texts.
        Assert.False(table.Has("de"));
        Assert.Equal("Music", table.GetText("music", "de"));
        Assert.Single(problems);
    }

    [Fact]
    public void A_language_nobody_offers_uses_the_default()
    {
        var (table, _) = Load(new() { ["locale/en"] = En }, "en");

        // Both an unknown code and a null one count as a language without texts, so the default
        // answers.
        Assert.Equal("Music", table.GetText("music", "xx"));
        Assert.Equal("Music", table.GetText("music", null));
    }

    [Fact]
    public void Language_codes_are_matched_trimmed_and_lower_cased()
    {
        var (table, _) = Load(new() { ["locale/en"] = En, ["locale/de"] = De }, "en", "de");

        Assert.Equal("Musik", table.GetText("music", " DE"));
    }

    [Fact]
    public void A_missing_default_file_is_reported_and_lookups_give_no_text()
    {
        // "en" is the table's default but has no file. German still works by itself, while English
        // has nothing left to fall back on.
        var (table, problems) = Load(new() { ["locale/de"] = De }, "de");

        Assert.Contains(problems, p => p.Contains("default language"));
        Assert.Equal("Musik", table.GetText("music", "de"));
        Assert.Null(table.GetText("music", "en"));
    }

    [Fact]
    public void The_default_language_is_loaded_even_when_not_listed()
    {
        var read = new List<string>();
        var table = new LocaleTable("en");

        // The folder ends in a slash and "de" is listed twice in different case. The reads must
        // still be "locale/en", without a double slash, and one "locale/de", with the unlisted
        // default first.
        table.Load("locale/", ["de", "DE"], path =>
        {
            read.Add(path);
            return path.EndsWith("en") ? En : De;
        });

        Assert.Equal(["locale/en", "locale/de"], read);
    }

    [Fact]
    public void A_later_file_with_the_same_code_replaces_the_earlier()
    {
        var table = new LocaleTable("en");
        table.Add(new LocaleModel { lang = "en", texts = [new LocaleTextModel { key = "home", value = "Home" }] });
        // The whole question is which of two equal codes wins: the second Add does, so "home"
        // gives "Start" and not "Home".
        table.Add(new LocaleModel { lang = "en", texts = [new LocaleTextModel { key = "home", value = "Start" }] });

        Assert.Equal("Start", table.GetText("home", "en"));
    }

    [Fact]
    public void A_file_that_names_another_language_is_kept_under_its_own_code_and_reported()
    {
        // The text read for "fr" declares "de" inside. The code in the file wins over the one in
        // its path, so the texts are found under "de" and "fr" stays unloaded.
        var (table, problems) = Load(new() { ["locale/en"] = En, ["locale/fr"] = De }, "en", "fr");

        Assert.Equal("Musik", table.GetText("music", "de"));
        Assert.False(table.Has("fr"));
        Assert.Contains(problems, p => p.Contains("says it is \"de\""));
    }

    [Fact]
    public void A_game_folder_adds_its_own_keys_without_replacing_the_main_texts()
    {
        var (table, _) = Load(new() { ["locale/en"] = En, ["locale/de"] = De }, "en", "de");
        var files = new Dictionary<string, string?>
        {
            ["games/train/en"] = """{"lang":"en","texts":[{"key":"train_go","value":"All aboard!"},{"key":"music","value":"Train music"}]}""",
            ["games/train/de"] = """{"lang":"de","texts":[{"key":"train_go","value":"Einsteigen!"}]}""",
        };

        // "fr" has no file in this folder, yet that is no problem here, whereas Load reports a
        // listed language without one. A lookup in "fr" then gets the added English text.
        var problems = table.LoadMore("games/train", ["en", "de", "fr"], path => files.GetValueOrDefault(path));

        Assert.Empty(problems);
        Assert.Equal("Einsteigen!", table.GetText("train_go", "de"));
        Assert.Equal("All aboard!", table.GetText("train_go", "fr"));
        // The main file's text stays where both have the key.
        Assert.Equal("Music", table.GetText("music", "en"));
        Assert.Equal("Musik", table.GetText("music", "de"));
    }

    [Fact]
    public void A_broken_game_locale_file_is_reported_and_the_rest_still_reads()
    {
        var (table, _) = Load(new() { ["locale/en"] = En }, "en");

        var problems = table.LoadMore("games/train", ["en"], path => path == "games/train/en" ? "{ not json" : null);

        // The failed addition is reported once and leaves the texts loaded before it untouched.
        Assert.Single(problems);
        Assert.Equal("Music", table.GetText("music", "en"));
    }
}
