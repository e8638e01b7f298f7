/*
 * Checks how dialogue files are read and how a language is chosen from them. Most tests parse a
 * short JSON text and look a language up, either exactly or with fallbacks; the last reads a
 * shipped tutorial from the assets folder.
 */
using Numbo.Framework.Core.Utils;
using Numbo.Game.UI.Dialogue;
using Numbo.Platform.Headless;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Dialogue;

public sealed class DialogueConfigTests
{
    const string TwoLanguages = """
        { "data": [
          { "langId": "en", "chunks": [ { "texts": [ { "text": "Hi" } ] } ] },
          { "langId": "de", "chunks": [ { "texts": [ { "text": "Hallo" } ] } ] } ] }
        """;

    /// <summary>
    /// A missing model or an empty chunk list throws here, which fails the calling test.
    /// </summary>
    static string FirstLine(DialogueModel? m) => m!.chunks[0].texts[0].text;

    [Theory]
    [InlineData("  DE ", "en", "Hallo")]   // blanks and capitals are ignored
    [InlineData("fr", "en", "Hi")]         // an unwritten language gets the default one
    [InlineData("fr", "de", "Hallo")]
    [InlineData("fr", "xx", "Hi")]         // and failing that the first one written
    [InlineData(null, null, "Hi")]
    public void The_tutor_always_finds_a_language_to_speak(string? lang, string? defaultLang, string expected)
    {
        var config = DialogueConfig.Parse(TwoLanguages, "test");
        Assert.Equal(expected, FirstLine(config.GetModelWithFallback(lang, defaultLang)));
    }

    [Fact]
    public void Exact_lookup_finds_only_that_language()
    {
        var config = DialogueConfig.Parse(TwoLanguages, "test");
        Assert.Null(config.GetModelByLanguage("fr"));
        Assert.Equal("Hallo", FirstLine(config.GetModelByLanguage(" De")));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{ not json")]
    [InlineData("""{ "data": null }""")]
    [InlineData("""{ "data": [ { "langId": null, "chunks": [ { "texts": null }, null ] } ] }""")]
    public void A_broken_file_gives_a_config_that_reads_without_failing(string text)
    {
        var config = DialogueConfig.Parse(text, "broken");
        var model = config.GetModelWithFallback("en", "en");
        // Having no model at all is an accepted outcome. If there is one, its chunks must be
        // readable: a null chunk left in the list would throw in the check below.
        if (model is null) return;
        Assert.All(model.chunks, c => Assert.NotNull(c.texts));
    }

    [Fact]
    public void The_blocks_tutorial_has_four_chunks_in_every_language()
    {
        var path = Path.Combine(HeadlessHost.DefaultAssetsRoot(), "Resources", "dialogue", "blocks_tutorial.json");
        var config = DialogueConfig.Parse(File.ReadAllText(path), path);
        // Compares order as well as content, so the file must list its languages in the same order
        // as GameSystems.Languages.
        Assert.Equal(GameSystems.Languages.Select(l => l.id), config.data.Select(m => m.langId));
        Assert.All(config.data, m => Assert.Equal(4, m.chunks.Count));
    }
}
