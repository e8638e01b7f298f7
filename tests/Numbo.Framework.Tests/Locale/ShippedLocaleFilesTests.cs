/*
 * Guards the real language files that are copied beside the tests. Read parses one from the assets
 * folder in the build output; one test checks the files singly for problems, blank texts and the
 * keys the code needs, the other compares their key sets.
 */
using Numbo.Framework.Core.Locale;
using Assert = Xunit.Assert;

namespace Numbo.Framework.Tests.Locale;

public class ShippedLocaleFilesTests
{
    static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "assets", "Resources", "locale");

    static readonly string[] Languages = ["en", "de", "fr", "es"];

    // Keys the game's own code asks for by name; every other key comes from the scenes.
    static readonly string[] KeysCodeUses = ["again", "sound", "music", "language", "privacy"];

    /// <summary>
    /// Parse gives null for a file it refuses; the problems list then holds the reason.
    /// </summary>
    static LocaleModel Read(string lang, List<string> problems) =>
        LocaleFileParser.Parse(File.ReadAllText(Path.Combine(Folder, lang + ".json")), lang, problems)!;

    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    [InlineData("fr")]
    [InlineData("es")]
    public void Each_shipped_file_reads_cleanly(string lang)
    {
        var problems = new List<string>();

        var model = Read(lang, problems);

        Assert.Empty(problems);
        Assert.Equal(lang, model.lang);
        // The key is passed as the message, so a failure names the blank text.
        Assert.All(model.texts!, t => Assert.False(string.IsNullOrWhiteSpace(t.value), t.key));
        Assert.All(KeysCodeUses, k => Assert.Contains(model.texts!, t => t.key == k));
    }

    [Fact]
    public void Every_language_has_every_key_of_the_default_language()
    {
        var problems = new List<string>();
        var keys = Languages.ToDictionary(l => l, l => Read(l, problems).texts!.Select(t => t.key).ToHashSet());

        // Sorted sets are compared for equality, so a surplus key fails as well as a missing one.
        foreach (var lang in Languages) Assert.Equal(keys["en"].Order(), keys[lang].Order());
    }
}
