using System.Text.Json;

namespace Numbo.Framework.Core.Locale;

/// <summary>
/// Reads a locale file. A file that cannot be used is refused with the reason, and the game carries on with
/// the other languages; nothing in a file can stop the game from starting.
/// </summary>
public static class LocaleFileParser
{
    /// <summary>
    /// The file's language, or none when it is missing, not JSON, has no language code or no texts.
    /// Each problem, and each entry skipped (no key, or a key given twice: the first one counts), goes to problems.
    /// </summary>
    public static LocaleModel? Parse(string? text, string source, ICollection<string> problems)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            problems.Add($"Locale file {source} is missing or empty");
            return null;
        }

        LocaleModel? model;
        try
        {
            // Translators edit these files by hand: comments and trailing commas are allowed (see the context).
            model = JsonSerializer.Deserialize(text, LocaleJsonContext.Default.LocaleModel);
        }
        catch (JsonException e)
        {
            problems.Add($"Locale file {source} is not a locale JSON file: {e.Message}");
            return null;
        }

        if (model is null)
        {
            problems.Add($"Locale file {source} holds no locale");
            return null;
        }
        if (string.IsNullOrWhiteSpace(model.lang))
        {
            problems.Add($"Locale file {source} has no \"lang\" code");
            return null;
        }
        if (model.texts is null || model.texts.Count == 0)
        {
            problems.Add($"Locale file {source} has no texts");
            return null;
        }

        var seen = new HashSet<string>(StringComparer.Ordinal);
        var kept = new List<LocaleTextModel>(model.texts.Count);
        for (var i = 0; i < model.texts.Count; i++)
        {
            var entry = model.texts[i];
            if (entry?.key is null)
            {
                problems.Add($"Locale file {source}: text {i} has no key, skipped");
                continue;
            }
            if (!seen.Add(entry.key))
            {
                problems.Add($"Locale file {source}: key \"{entry.key}\" is given twice, the first one is used");
                continue;
            }
            entry.value ??= "";
            kept.Add(entry);
        }
        model.texts = kept;
        return model;
    }
}
