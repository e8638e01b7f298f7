/*
 * Holds every offered language against English, which serves as the yardstick. Translated feeds
 * the theories one language at a time; the first walks the locale folders and compares texts key
 * by key, the second walks the dialogues and compares them chunk by chunk. Both gather their
 * faults in a list and assert once at the end, so a single run names everything a translator has
 * to mend. The last test ties the settings' list to the languages that have texts.
 */
using System.Text.RegularExpressions;
using Numbo.Framework.Core.Locale;
using Numbo.Game.UI.Voice;
using Numbo.Platform.Headless;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Translations;

/// <summary>
/// Every language the settings offer is whole: each text of English (the main file and every game's own file) is
/// written in it, keeping the places where the game puts a number or a name and the words it colours, and every
/// tutor's dialogue speaks it chunk for chunk. (That every line it says has its clip is VoiceClipsTests'.)
/// </summary>
public sealed partial class EveryLanguageTests
{
    static string Resources => Path.Combine(HeadlessHost.DefaultAssetsRoot(), "Resources");

    /// <summary>
    /// Taken from the settings' own list, so a newly offered language is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<string> Translated => [.. GameSystems.Languages.Select(l => l.id).Where(l => l != VoiceCatalog.DefaultLang)];

    /// <summary>Every locale folder: the main one and each game's.</summary>
    static IEnumerable<string> LocaleFolders() =>
        Directory.EnumerateDirectories(Resources, VoiceCatalog.LocaleFolder, SearchOption.AllDirectories).Order(StringComparer.Ordinal);

    /// <summary>
    /// A file that is absent reaches the parser as null, and a null model gives an empty table, so
    /// every English key is then reported as having no text. A key met twice keeps its last value.
    /// </summary>
    static Dictionary<string, string> Texts(string file, List<string> problems)
    {
        var model = LocaleFileParser.Parse(File.Exists(file) ? File.ReadAllText(file) : null, file, problems);
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var entry in model?.texts ?? []) texts[entry.key!] = entry.value!;
        return texts;
    }

    /// <summary>What a text must keep whatever its words: its placeholders ("{0}", "{version}") and how many words it colours.</summary>
    static string Shape(string text) =>
        string.Join(" ", Placeholder().Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal)) + " colours:" + ColourTag().Count(text);

    /// <summary>
    /// Shape sorts the placeholders, so a translation may reorder them: "{1} of {0}" and "{0} von
    /// {1}" both give "{0} {1} colours:0". Losing "{1}" or a colour tag changes the shape and is a
    /// fault.
    /// </summary>
    [Theory]
    [MemberData(nameof(Translated))]
    public void Every_text_of_english_is_written_in_the_language_with_its_placeholders_and_colours(string lang)
    {
        var faults = new List<string>();
        foreach (var folder in LocaleFolders())
        {
            var problems = new List<string>();
            // Problems in the English file join the same list, so they fail the test for each
            // language.
            var english = Texts(Path.Combine(folder, "en.json"), problems);
            var file = Path.Combine(folder, lang + ".json");
            var texts = Texts(file, problems);
            var where = Path.GetRelativePath(Resources, file);
            faults.AddRange(problems);
            foreach (var (key, value) in english)
            {
                if (!texts.TryGetValue(key, out var translated) || string.IsNullOrWhiteSpace(translated))
                    faults.Add($"{where}: no text for \"{key}\" (English: \"{value}\")");
                else if (Shape(translated) != Shape(value))
                    faults.Add($"{where}: \"{key}\" is \"{translated}\", which does not keep the placeholders and colours of \"{value}\"");
            }
            // The other direction: a misspelt key shows up here as unknown and above as a missing
            // text.
            faults.AddRange(texts.Keys.Except(english.Keys).Select(k => $"{where}: \"{k}\" is no key of English"));
        }
        Assert.True(faults.Count == 0, $"{faults.Count} faults in the {lang} texts:\n" + string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(Translated))]
    public void Every_dialogue_speaks_the_language_chunk_for_chunk(string lang)
    {
        var faults = new List<string>();
        foreach (var (source, config) in VoiceCatalog.Dialogues(Resources))
        {
            var english = config.GetModelByLanguage(VoiceCatalog.DefaultLang)!;
            var model = config.GetModelByLanguage(lang);
            if (model is null)
            {
                faults.Add($"{source}: no \"{lang}\" chunks");
                continue;
            }
            if (model.chunks.Count != english.chunks.Count)
                faults.Add($"{source}: {model.chunks.Count} chunks in \"{lang}\", {english.chunks.Count} in English");
            // Stops at the shorter of the two, so a differing count is reported once and the
            // chunks both have are still compared.
            for (var i = 0; i < Math.Min(model.chunks.Count, english.chunks.Count); i++)
            {
                var words = VoiceClipNames.SpokenText(model.chunks[i]);
                // The tags are kept here, unlike in the spoken words, and the chunk's texts are
                // joined, so a coloured word may move to another line of its chunk.
                var texts = string.Concat(model.chunks[i].texts.Select(t => t.text));
                var englishTexts = string.Concat(english.chunks[i].texts.Select(t => t.text));
                if (words.Length == 0) faults.Add($"{source}: chunk {i} says nothing in \"{lang}\"");
                else if (ColourTag().Count(texts) != ColourTag().Count(englishTexts))
                    faults.Add($"{source}: chunk {i} \"{words}\" colours another number of words than English");
            }
        }
        Assert.True(faults.Count == 0, $"{faults.Count} faults in the {lang} dialogues:\n" + string.Join("\n", faults));
    }

    [Fact]
    public void The_settings_offer_exactly_the_languages_with_texts_each_by_its_own_name()
    {
        // Both sides must match in order too, hence the ordinal sort; a language added on one side
        // only fails here.
        Assert.Equal(VoiceCatalog.Languages(Resources), GameSystems.Languages.Select(l => l.id).Order(StringComparer.Ordinal));
        var names = GameSystems.Languages.Select(l => l.title).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.All(GameSystems.Languages, l => Assert.False(string.IsNullOrWhiteSpace(l.title), l.id));
    }

    [GeneratedRegex(@"\{[^{}]*\}")]
    private static partial Regex Placeholder();

    /// <summary>
    /// Counts opening tags whatever their colour: "&lt;color=red&gt;" and "&lt;color=#ff8a3d&gt;"
    /// weigh the same.
    /// </summary>
    [GeneratedRegex("<color=")]
    private static partial Regex ColourTag();
}
