using System.Globalization;
using System.Text.Json;
using Numbo.Framework.Core.Locale;
using Numbo.Framework.Core.Utils;
using Numbo.Game.Minigames.Ordinal;
using Numbo.Game.UI.Dialogue;

namespace Numbo.Game.UI.Voice;

/// <summary>One clip the game may play: the language, the clip's key, the words it says and where they come from.</summary>
public sealed record VoiceLine(string Lang, string Key, string Text, string Source)
{
    public string ClipPath => VoiceClipNames.ClipPath(Lang, Key);
}

/// <summary>
/// Everything the game says aloud, read from the same files the game reads: every dialogue file anywhere under
/// Resources (the tutor's chunks), the locale files (the games' title lines, the ordinal question and words), and
/// the numbers. The languages are the ones with a main locale file. The voice generator makes a clip for each
/// line, and the test that every line has its clip walks the same list, so a line added anywhere is covered.
/// </summary>
public static class VoiceCatalog
{
    public const string LocaleFolder = "locale";
    public const string DefaultLang = "en";

    /// <summary>Where a number's clip comes from: the numbers are said in every language, whatever the files hold.</summary>
    public const string NumberSource = "number";

    /// <summary>Locale keys of lines that are shown as a game's instruction and said when it shows.</summary>
    public static bool IsSpokenTitleKey(string key) => key.StartsWith("title_", StringComparison.Ordinal) || key.Contains("_title_", StringComparison.Ordinal);

    public static List<VoiceLine> Scan(string resourcesFolder)
    {
        var root = Path.GetFullPath(resourcesFolder);
        var langs = Languages(root);
        var locale = ReadLocale(root, langs);
        var lines = new List<VoiceLine>();
        var seen = new HashSet<(string, string)>();
        void Add(string lang, string text, string key, string source)
        {
            if (text.Length > 0 && seen.Add((lang, key))) lines.Add(new VoiceLine(lang, key, text, source));
        }

        foreach (var (source, config) in Dialogues(root))
            foreach (var model in config.data)
            {
                var lang = langs.Find(l => l.CompareStandard(model.langId));
                if (lang is null) continue;
                foreach (var chunk in model.chunks)
                {
                    var spoken = VoiceClipNames.SpokenText(chunk);
                    Add(lang, spoken, VoiceClipNames.SentenceKey(spoken), source);
                }
            }

        foreach (var lang in langs)
        {
            string? Text(string key) => locale.table.GetText(key, lang);
            foreach (var key in locale.keys.Where(IsSpokenTitleKey))
            {
                var spoken = VoiceClipNames.SpokenText([Text(key)]);
                Add(lang, spoken, VoiceClipNames.SentenceKey(spoken), "locale:" + key);
            }
            for (var n = 0; n <= VoiceClipNames.MaxNumber; n++)
                Add(lang, n.ToString(CultureInfo.InvariantCulture), VoiceClipNames.NumberKey(n), NumberSource);
            for (var n = 1; n <= VoiceClipNames.MaxOrdinal; n++)
                Add(lang, OrdinalWords.SpokenOrdinal(n, Text), VoiceClipNames.OrdinalKey(n), "ordinal");
            for (var place = 1; place <= OrdinalGameQuestions.MaxLineup; place++)
                foreach (var side in new[] { OrdinalType.Left, OrdinalType.Right })
                {
                    var spoken = OrdinalWords.SpokenQuestion(place, side, Text);
                    Add(lang, spoken, VoiceClipNames.SentenceKey(spoken), "ordinal question");
                }
        }
        return lines;
    }

    /// <summary>The shipped languages: one main locale file each, sorted.</summary>
    public static List<string> Languages(string resourcesFolder) =>
        [.. Directory.EnumerateFiles(Path.Combine(resourcesFolder, LocaleFolder), "*.json")
            .Select(f => Path.GetFileNameWithoutExtension(f)).Order(StringComparer.Ordinal)];

    static (LocaleTable table, SortedSet<string> keys) ReadLocale(string root, List<string> langs)
    {
        var table = new LocaleTable(DefaultLang);
        var keys = new SortedSet<string>(StringComparer.Ordinal);
        string? Read(string path)
        {
            var file = Path.Combine(root, path + ".json");
            if (!File.Exists(file)) return null;
            var text = File.ReadAllText(file);
            foreach (var entry in LocaleFileParser.Parse(text, path, [])?.texts ?? [])
                if (entry.key is not null) keys.Add(entry.key);
            return text;
        }
        table.Load(LocaleFolder, langs, Read);
        // Each game keeps its texts in a "locale" folder of its own, loaded after the main files as the game does.
        foreach (var dir in Directory.EnumerateDirectories(root, LocaleFolder, SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var folder = Relative(root, dir);
            if (folder != LocaleFolder) table.LoadMore(folder, langs, Read);
        }
        return (table, keys);
    }

    /// <summary>Every JSON file under Resources that is a dialogue (a "data" list of languages with chunks), by its path from there.</summary>
    public static IEnumerable<(string source, DialogueConfig config)> Dialogues(string root)
    {
        foreach (var file in Directory.EnumerateFiles(root, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var text = File.ReadAllText(file);
            if (!LooksLikeDialogue(text)) continue;
            yield return (Relative(root, file), DialogueConfig.Parse(text, file));
        }
    }

    static bool LooksLikeDialogue(string text)
    {
        try
        {
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            return doc.RootElement.ValueKind == JsonValueKind.Object
                   && doc.RootElement.TryGetProperty("data", out var data) && data.ValueKind == JsonValueKind.Array
                   && data.EnumerateArray().Any(m => m.ValueKind == JsonValueKind.Object && m.TryGetProperty("chunks", out _));
        }
        catch (JsonException)
        {
            return false;
        }
    }

    static string Relative(string root, string path) => Path.GetRelativePath(root, path).Replace('\\', '/');
}
