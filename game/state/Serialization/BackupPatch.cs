using System.Text.Json;
using System.Text.Json.Nodes;

namespace Numbo.Game.State.Serialization;

/// <summary>
/// Fills the values a damaged save file could not give from its backup, at the same place in the record: a field
/// of the wrong type, a number JSON does not allow, a whole top-level field cut off. Entries of a list are matched
/// by their "id" when they have one, so a character's parts never come from another character.
/// </summary>
public static class BackupPatch
{
    /// <summary>
    /// Copies the value at each of <paramref name="paths"/> ("menu.curIdx", "ch[0].parts") from the backup into the
    /// record's JSON, where the backup holds one; returns the paths that were filled.
    /// </summary>
    public static List<string> Apply(JsonObject record, JsonElement backup, IEnumerable<string> paths)
    {
        var restored = new List<string>();
        foreach (var path in paths.Distinct(StringComparer.Ordinal))
            if (Steps(path) is { Count: > 0 } steps && TryPatch(record, backup, steps)) restored.Add(path);
        return restored;
    }

    static bool TryPatch(JsonNode record, JsonElement backup, List<Step> steps)
    {
        JsonNode node = record;
        var from = backup;
        for (var i = 0; i < steps.Count; i++)
        {
            var step = steps[i];
            var last = i == steps.Count - 1;
            if (step.Name is { } name)
            {
                if (node is not JsonObject obj || from.ValueKind != JsonValueKind.Object || !from.TryGetProperty(name, out var next)) return false;
                if (last)
                {
                    obj[name] = JsonNode.Parse(next.GetRawText());
                    return true;
                }
                node = obj[name]!;
                if (node is null) return false;
                from = next;
            }
            else
            {
                if (node is not JsonArray array || step.Index >= array.Count || from.ValueKind != JsonValueKind.Array) return false;
                if (MatchingEntry(array[step.Index], from, step.Index) is not { } next) return false;
                if (last)
                {
                    array[step.Index] = JsonNode.Parse(next.GetRawText());
                    return true;
                }
                node = array[step.Index]!;
                if (node is null) return false;
                from = next;
            }
        }
        return false;
    }

    /// <summary>The backup's entry with the same id as the record's, or at the same place when the record's has none.</summary>
    static JsonElement? MatchingEntry(JsonNode? entry, JsonElement backupList, int index)
    {
        var id = entry is JsonObject obj && obj["id"] is JsonValue value && value.TryGetValue<string>(out var text) ? text : null;
        if (id == null) return index < backupList.GetArrayLength() ? backupList[index] : null;
        foreach (var candidate in backupList.EnumerateArray())
            if (candidate.ValueKind == JsonValueKind.Object && candidate.TryGetProperty("id", out var other)
                && other.ValueKind == JsonValueKind.String && other.GetString() == id)
                return candidate;
        return null;
    }

    readonly record struct Step(string? Name, int Index);

    /// <summary>"ch[0].parts" as the field "ch", the entry 0 and the field "parts"; none for a path it cannot follow.</summary>
    static List<Step>? Steps(string path)
    {
        var steps = new List<Step>();
        var i = 0;
        while (i < path.Length)
        {
            if (path[i] == '[')
            {
                var close = path.IndexOf(']', i);
                if (close < 0 || !int.TryParse(path.AsSpan(i + 1, close - i - 1), out var index) || index < 0) return null;
                steps.Add(new Step(null, index));
                i = close + 1;
                if (i < path.Length && path[i] == '.') i++;
                continue;
            }
            var end = path.IndexOfAny(['.', '['], i);
            if (end < 0) end = path.Length;
            if (end == i) return null;
            steps.Add(new Step(path[i..end], 0));
            i = end < path.Length && path[end] == '.' ? end + 1 : end;
        }
        return steps;
    }
}
