using Numbo.Framework.Core.Utils;

namespace Numbo.Framework.Core.Locale;

/// <summary>
/// The loaded languages and the lookup rule: the selected language first, then the default one. Language
/// codes are compared trimmed and lower-cased, so a hand-edited "DE" in the settings still finds "de".
/// </summary>
public class LocaleTable
{
    readonly Dictionary<string, Dictionary<string, string>> _data = new(StringComparer.Ordinal);

    public LocaleTable(string defaultLang) => DefaultLang = defaultLang;

    public string DefaultLang { get; }

    public IReadOnlyCollection<string> Languages => _data.Keys;

    public bool Has(string? lang) => lang is not null && _data.ContainsKey(Code(lang));

    /// <summary>Stores a language under its code; a later file with the same code replaces the earlier one.</summary>
    public void Add(LocaleModel model)
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var entry in model.texts ?? [])
        {
            // The first entry with a key is the one that counts.
            if (entry.key is not null) texts.TryAdd(entry.key, entry.value ?? "");
        }
        _data[Code(model.lang ?? "")] = texts;
    }

    /// <summary>
    /// Reads "folder/code" for every code (the default one too, even if not listed) through readText and keeps
    /// each file that parses. Returns the problems found, one line each; an empty list means all went well.
    /// </summary>
    public List<string> Load(string folder, IEnumerable<string> langCodes, Func<string, string?> readText)
    {
        var problems = new List<string>();
        var codes = new List<string> { DefaultLang };
        foreach (var code in langCodes)
        {
            if (!codes.Exists(c => c.CompareStandard(code))) codes.Add(code);
        }

        foreach (var code in codes)
        {
            var path = folder.TrimEnd('/') + "/" + code;
            var model = LocaleFileParser.Parse(readText(path), path, problems);
            if (model is null) continue;
            if (!model.lang.CompareStandard(code))
                problems.Add($"Locale file {path} says it is \"{model.lang}\"; it is used as \"{model.lang}\"");
            Add(model);
        }

        if (!Has(DefaultLang)) problems.Add($"The default language \"{DefaultLang}\" has no usable locale file; texts will be empty");
        return problems;
    }

    /// <summary>
    /// Adds the keys of "folder/code" for every code to the languages already loaded (and starts a language the
    /// main files lack); a key already there keeps its text. A missing file is no problem: a part of the game
    /// may have texts in some languages only, and the default language covers the rest.
    /// </summary>
    public List<string> LoadMore(string folder, IEnumerable<string> langCodes, Func<string, string?> readText)
    {
        var problems = new List<string>();
        foreach (var code in langCodes.Prepend(DefaultLang).Distinct(StringComparer.OrdinalIgnoreCase))
        {
            var path = folder.TrimEnd('/') + "/" + code;
            var text = readText(path);
            if (text is null) continue;
            var model = LocaleFileParser.Parse(text, path, problems);
            if (model is null) continue;
            var lang = Code(model.lang ?? "");
            if (!_data.TryGetValue(lang, out var texts)) _data[lang] = texts = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var entry in model.texts ?? [])
                if (entry.key is not null) texts.TryAdd(entry.key, entry.value ?? "");
        }
        return problems;
    }

    /// <summary>The text for key in the selected language, else in the default language, else none.</summary>
    public string? GetText(string? key, string? selectedLang)
    {
        if (key is null) return null;
        if (selectedLang is not null && _data.TryGetValue(Code(selectedLang), out var selected) && selected.TryGetValue(key, out var text))
            return text;
        return _data.TryGetValue(Code(DefaultLang), out var fallback) && fallback.TryGetValue(key, out var def) ? def : null;
    }

    static string Code(string lang) => lang.Standardize() ?? "";
}
