/*
 * Turns JSON text into a BuilderConfig. LoadShipped fetches the text from the resource store,
 * while NumboWarmUp hands its own text straight to Parse. Parse checks the outline and passes each
 * entry of the parts array to ReadPart, which adds a model to the same config, so the entries
 * already read decide whether a later one is a duplicate. No state is kept between calls.
 */
using System.Globalization;
using System.Text.Json;
using Numbo.Game.Characters.Parts;
using Numbo.Game.State.Models;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;
using Numbo.Platform.Resources;

namespace Numbo.Game.Characters.Config;

/// <summary>
/// Reads the builder's configuration from the art's JSON ("characters/colors"): the part folders, and per
/// part its drawing ids and colour ranges ("#RRGGBBAA" at each end). A file that cannot be read gives an
/// empty configuration; a bad entry is skipped; each problem is logged.
/// </summary>
public static class BuilderConfigReader
{
    public const string ShippedPath = "characters/colors";

    public static BuilderConfig LoadShipped(ResourceStore resources, ILog log)
    {
        var text = resources.Load<TextAsset>(ShippedPath);
        // A missing resource returns here without a warning, whereas null text given to Parse is
        // logged as empty.
        if (text is null) return new BuilderConfig();
        return Parse(text.Text, log, ShippedPath);
    }

    public static BuilderConfig Parse(string? json, ILog log, string source = "character configuration")
    {
        var config = new BuilderConfig();
        if (string.IsNullOrWhiteSpace(json))
        {
            log.Warn($"{source}: empty");
            return config;
        }
        try
        {
            // The whole text is parsed before anything is filled in, so one syntax error loses
            // every part, while a bad entry inside valid JSON is dealt with on its own in
            // ReadPart.
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                log.Warn($"{source}: not an object");
                return config;
            }
            config.partResourcePath = Text(root, "partResourcePath");
            config.partIconPath = Text(root, "partIconPath");
            if (root.TryGetProperty("parts", out var parts) && parts.ValueKind == JsonValueKind.Array)
                foreach (var part in parts.EnumerateArray()) ReadPart(part, config, log, source);
            else log.Warn($"{source}: no parts");
        }
        catch (JsonException e)
        {
            log.Warn($"{source}: unreadable ({e.Message})");
            return new BuilderConfig();
        }
        return config;
    }

    static void ReadPart(JsonElement part, BuilderConfig config, ILog log, string source)
    {
        // The kind is tested first because TryGetProperty, used by Text, throws
        // InvalidOperationException on anything but an object, and the catch in Parse takes only
        // JsonException.
        var id = part.ValueKind == JsonValueKind.Object ? Text(part, "id") : "";
        if (!PartSpritePath.IsSafeId(id))
        {
            log.Warn($"{source}: a part without a usable id is skipped");
            return;
        }
        if (config.GetPartModel(id) is not null)
        {
            log.Warn($"{source}: part {id} is listed twice; the first one is kept");
            return;
        }
        var model = new CharPartSelectionModel { id = id };
        if (part.TryGetProperty("path", out var path) && path.ValueKind == JsonValueKind.Array)
            foreach (var entry in path.EnumerateArray())
            {
                var spriteId = entry.ValueKind == JsonValueKind.String ? entry.GetString() ?? "" : "";
                // Drawing ids keep the file's order and, unlike part ids, are not trimmed; an
                // unsafe id and a repeated one get the same warning.
                if (PartSpritePath.IsSafeId(spriteId) && !model.path.Contains(spriteId)) model.path.Add(spriteId);
                else log.Warn($"{source}: part {id}: drawing \"{spriteId}\" skipped");
            }
        if (part.TryGetProperty("colors", out var colors) && colors.ValueKind == JsonValueKind.Array)
            foreach (var entry in colors.EnumerateArray())
            {
                // Range ids need to be unique only within their part, since the lookup goes to
                // this part's own model.
                var rangeId = entry.ValueKind == JsonValueKind.Object ? Text(entry, "id") : "";
                if (rangeId.Length == 0 || model.GetRangeData(rangeId) is not null)
                {
                    log.Warn($"{source}: part {id}: a colour range without id, or listed twice, is skipped");
                    continue;
                }
                model.colors.Add(new ColorRangeData
                {
                    id = rangeId,
                    bottomLimit = ReadColor(entry, "bottom", log, source, id, rangeId),
                    topLimit = ReadColor(entry, "top", log, source, id, rangeId),
                });
            }
        // Added even when every drawing or colour was skipped, so a part with a usable id still
        // counts in later duplicate checks.
        config.partModels.Add(model);
    }

    static Color ReadColor(JsonElement range, string name, ILog log, string source, string partId, string rangeId)
    {
        // A missing, non-string or malformed value arrives here as a failed parse, so the range
        // itself survives with white at that end.
        if (TryParseHex(Text(range, name), out var color)) return color;
        log.Warn($"{source}: part {partId}: range {rangeId}: colour \"{name}\" unreadable, white used");
        return Color.White;
    }

    static string Text(JsonElement obj, string name) =>
        obj.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? (v.GetString() ?? "").Trim() : "";

    /// <summary>"#RRGGBB" or "#RRGGBBAA" (the hash optional).</summary>
    public static bool TryParseHex(string? text, out Color color)
    {
        color = Color.White;
        var hex = (text ?? "").Trim().TrimStart('#');
        if (hex.Length is not (6 or 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v)) return false;
        // Six digits get an opaque alpha: "#FF8000" is read as 0xFF8000 and becomes 0xFF8000FF,
        // which the byte casts below split into 255, 128, 0 and 255.
        if (hex.Length == 6) v = (v << 8) | 0xFF;
        color = Color.FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }
}
