using System.Text.Json;
using System.Text.Json.Serialization;
using Numbo.Framework.Core.Utils;
using Numbo.Platform.Core;
using Numbo.Platform.Resources;

namespace Numbo.Game.UI.Dialogue;

/// <summary>
/// What the tutor says in one tutorial, once per language. Kept as a JSON file under "dialogue/" so writers
/// and translators can edit it without touching code.
/// </summary>
public class DialogueConfig
{
    public List<DialogueModel> data = [];

    /// <summary>The first model in exactly that language (ignoring case and blanks), or none.</summary>
    public DialogueModel? GetModelByLanguage(string? langId)
    {
        foreach (var model in data)
            if (model is not null && model.langId.CompareStandard(langId)) return model;
        return null;
    }

    /// <summary>
    /// The model for the child's language; a language the writers have not reached yet gets the default
    /// language, and failing that the first one written, so the tutor never falls silent.
    /// </summary>
    public DialogueModel? GetModelWithFallback(string? langId, string? defaultLangId)
    {
        var model = GetModelByLanguage(langId);
        if (model is not null) return model;
        model = GetModelByLanguage(defaultLangId) ?? (data.Count > 0 ? data[0] : null);
        if (model is not null)
            Runtime.CurrentOrNull?.Log.Warn($"dialogue has no text in \"{langId}\"; the tutor speaks \"{model.langId}\" instead");
        return model;
    }

    /// <summary>Reads a config; text that is not one gives an empty config, with the reason logged.</summary>
    public static DialogueConfig Parse(string? text, string source)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            Runtime.CurrentOrNull?.Log.Warn($"dialogue {source} is missing or empty");
            return new DialogueConfig();
        }
        try
        {
            var config = JsonSerializer.Deserialize(text, DialogueJsonContext.Default.DialogueConfig) ?? new DialogueConfig();
            config.Normalise();
            return config;
        }
        catch (JsonException e)
        {
            Runtime.CurrentOrNull?.Log.Warn($"dialogue {source} is not a dialogue file: {e.Message}");
            return new DialogueConfig();
        }
    }

    /// <summary>The config at a resource path ("dialogue/blocks_tutorial").</summary>
    public static DialogueConfig Load(string resourcePath) =>
        Parse(Runtime.Current.Resources.Load<TextAsset>(resourcePath)?.Text, resourcePath);

    // A hand-edited file may leave out lists or write null: treat both as empty.
    void Normalise()
    {
        data ??= [];
        data.RemoveAll(m => m is null);
        foreach (var model in data)
        {
            model.langId ??= "";
            model.chunks ??= [];
            model.chunks.RemoveAll(c => c is null);
            foreach (var chunk in model.chunks)
            {
                chunk.texts ??= [];
                chunk.texts.RemoveAll(t => t is null);
                foreach (var line in chunk.texts) line.text ??= "";
            }
        }
    }
}

/// <summary>The reading code for the tutor's dialogue files, made at build time: the menu reads several as it opens.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(DialogueConfig))]
internal partial class DialogueJsonContext : JsonSerializerContext;
