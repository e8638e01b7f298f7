/*
 * Runs the locale system inside a real engine on a headless host and checks lookups, logged
 * warnings and label updates. Host writes the given language files into a temporary assets folder;
 * Start registers and loads a scene with the engine and returns its locale system. Tests then
 * change SelectedLang and read texts through the system or from labels in the scene. A label has
 * to be given the system through InitLocaleText, which can happen only after Start has returned.
 */
using Numbo.Framework.Core.Engine;
using Numbo.Framework.Core.Locale;
using Numbo.Platform.Core;
using Numbo.Platform.Headless;
using Numbo.Platform.UI;
using Assert = Xunit.Assert;

namespace Numbo.Framework.Tests.Locale;

public sealed class LocaleSystemTests : IDisposable
{
    const string En = """{"lang":"en","texts":[{"key":"music","value":"Music"},{"key":"again","value":"AGAIN"}]}""";
    /// <summary>
    /// Lacks "again" on purpose, so that a lookup of that key in German must fall back to the
    /// English text.
    /// </summary>
    const string De = """{"lang":"de","texts":[{"key":"music","value":"Musik"}]}""";

    readonly TempDir _data = new();
    readonly TempDir _assets = new();

    public void Dispose()
    {
        _data.Dispose();
        _assets.Dispose();
    }

    /// <summary>
    /// The files are written before the host is created, so they are in place when the engine
    /// starts. Called without files it still makes the folder, but leaves it empty.
    /// </summary>
    HeadlessHost Host(params (string Lang, string Text)[] files)
    {
        var folder = Path.Combine(_assets.Path, "Resources", "locale");
        Directory.CreateDirectory(folder);
        foreach (var (lang, text) in files) File.WriteAllText(Path.Combine(folder, lang + ".json"), text);
        return new HeadlessHost(_data.Path, assetsRoot: _assets.Path);
    }

    /// <summary>Starts the engine with the locale system and a scene of labels, as the game does.</summary>
    static LocaleSystem Start(HeadlessHost host, Action<SceneObject>? scene = null)
    {
        // The scene is built inside this callback, so the labels come into being together with the
        // engine. They hang under "Screen", hence paths such as "Screen/Title" in the tests.
        host.Runtime.Scenes.Register("First", _ =>
        {
            var engine = new SceneObject("Engine").Add<GameEngine>();
            engine.systemTemplates =
            [
                new Template("Locale", o => o.Add<LocaleSystem>().languages = [new LangModel("en", "English"), new LangModel("de", "Deutsch")]),
            ];
            scene?.Invoke(new SceneObject("Screen"));
        });
        host.Runtime.Scenes.LoadScene("First");
        // The engine's instance and its systems are asked for only after the host has stepped once
        // with the loaded scene.
        host.Step();
        return GameEngine.Instance!.GetSystem<LocaleSystem>(true)!;
    }

    /// <summary>
    /// The label starts without a locale system; a test that wants its text filled in has to call
    /// InitLocaleText itself.
    /// </summary>
    static LocalizedLabel Label(SceneObject parent, string name, string key)
    {
        var o = new SceneObject(name, parent);
        o.Add<TextLabel>();
        var text = o.Add<LocalizedLabel>();
        text.id = key;
        return text;
    }

    [Fact]
    public void Texts_follow_the_selected_language_with_the_default_for_missing_keys()
    {
        var host = Host(("en", En), ("de", De));
        var locale = Start(host);

        locale.SelectedLang.Next("de");

        Assert.Equal("en", locale.DefaultLang);
        Assert.Equal("Musik", locale.GetText("music"));
        Assert.Equal("AGAIN", locale.GetText("again"));
        // A key that neither language holds gives null, and such a lookup logs no warning, as the
        // count below shows.
        Assert.Null(locale.GetText("missing"));
        Assert.Equal(0, host.Log.Count(LogLevel.Warn, "locale"));
    }

    [Theory]
    [InlineData("this is not json")]
    [InlineData("""{"lang":"de","texts":[]}""")]
    [InlineData("""{"lang":"de","texts":[{"key":"music","value":"Musik"},{"key":"music","value":"Lied"}]}""")]
    public void A_bad_language_file_is_logged_and_the_game_starts_on_the_default_texts(string deFile)
    {
        var host = Host(("en", En), ("de", deFile));

        var locale = Start(host);
        locale.SelectedLang.Next("de");

        Assert.True(GameEngine.Instance!.IsStarted);
        // Looks up "again", not "music", because the third case is still a usable file: the parser
        // keeps its first "music" text and reports the repeat. "again" has to come from English in
        // all three cases.
        Assert.Equal("AGAIN", locale.GetText("again"));
        Assert.Equal(1, host.Log.Count(LogLevel.Warn, "locale/de"));
    }

    [Fact]
    public void A_listed_language_without_a_file_is_logged_and_shows_the_default_texts()
    {
        var host = Host(("en", En));

        var locale = Start(host);
        locale.SelectedLang.Next("de");

        Assert.Equal("Music", locale.GetText("music"));
        Assert.Equal(1, host.Log.Count(LogLevel.Warn, "locale/de is missing"));
    }

    [Fact]
    public void With_no_locale_files_at_all_the_game_still_starts_and_labels_are_empty()
    {
        var host = Host();
        LocalizedLabel? label = null;

        // The label is made while Start runs, so the callback hands it out through the captured
        // variable.
        var locale = Start(host, screen => label = Label(screen, "Title", "music"));
        label!.InitLocaleText(locale);

        Assert.True(GameEngine.Instance!.IsStarted);
        Assert.Equal("", host.Text("Screen/Title"));
        Assert.True(host.Log.Count(LogLevel.Warn, "default language") >= 1);
    }

    /// <summary>
    /// Counts how often a label is refreshed and still does the real refresh, so tests can check
    /// both the number and the text shown.
    /// </summary>
    sealed class CountingLocaleText : LocalizedLabel
    {
        public int Refreshes;

        public override void Refresh()
        {
            Refreshes++;
            base.Refresh();
        }
    }

    static CountingLocaleText CountingLabel(SceneObject parent, string name, string key)
    {
        var o = new SceneObject(name, parent);
        o.Add<TextLabel>();
        var text = o.Add<CountingLocaleText>();
        text.id = key;
        return text;
    }

    [Fact]
    public void Labels_refresh_once_per_language_change_and_a_destroyed_label_stops_listening()
    {
        var host = Host(("en", En), ("de", De));
        var labels = new List<CountingLocaleText>();
        var locale = Start(host, screen =>
        {
            labels.Add(CountingLabel(screen, "Music", "music"));
            labels.Add(CountingLabel(screen, "Gone", "again"));
            labels.Add(CountingLabel(screen, "Nothing", "no-such-key"));
        });
        foreach (var l in labels) l.InitLocaleText(locale);
        labels[0].InitLocaleText(locale);   // a second init replaces the first subscription
        Assert.Equal("Music", host.Text("Screen/Music"));
        // InitLocaleText refreshes a label as well, so the counters go back to zero to leave just
        // the language change to be counted.
        foreach (var l in labels) l.Refreshes = 0;

        host.Get("Screen/Gone").Destroy();
        // The destruction gets a step to run through before the language changes.
        host.Step();
        locale.SelectedLang.Next("de");

        // "Music" refreshes once despite its two inits, the destroyed "Gone" not at all, and
        // "Nothing" once although its key has no text.
        Assert.Equal([1, 0, 1], labels.Select(l => l.Refreshes));
        Assert.Equal("Musik", host.Text("Screen/Music"));
        Assert.Equal("", host.Text("Screen/Nothing"));
    }

    [Fact]
    public void A_disposed_label_keeps_its_last_text()
    {
        var host = Host(("en", En), ("de", De));
        CountingLocaleText? label = null;
        var locale = Start(host, screen => label = CountingLabel(screen, "Music", "music"));
        label!.InitLocaleText(locale);

        // Disposes the localised component alone. The object and its TextLabel stay, so the text
        // can still be read afterwards.
        label.Dispose();
        locale.SelectedLang.Next("de");

        // The one refresh is that of InitLocaleText; the language change adds none.
        Assert.Equal(1, label.Refreshes);
        Assert.Equal("Music", host.Text("Screen/Music"));
    }

    [Fact]
    public void The_shipped_locale_files_load_without_a_warning()
    {
        // No assets root is given here, so the host works from its default one and not from the
        // temporary folder.
        var host = new HeadlessHost(_data.Path);

        var locale = Start(host);

        // Without its first letter the word matches both "Locale" and "locale" in the log.
        Assert.Equal(0, host.Log.Count(LogLevel.Warn, "ocale"));
        Assert.Contains("de", locale.LoadedLanguages);
        locale.SelectedLang.Next("de");
        Assert.Equal("NOCHMAL", locale.GetText("again"));
    }
}
