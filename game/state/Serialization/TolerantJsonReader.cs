using System.Collections;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Numbo.Game.State.Serialization;

/// <summary>
/// Reads what it can from a JSON document that does not fit the record exactly (a hand-edited file, a field of
/// the wrong type): each field and each list entry is read on its own, and one that does not fit is dropped and
/// named, leaving the record's default in its place, instead of losing the whole file.
/// </summary>
public static class TolerantJsonReader
{
    public static T? Read<T>(JsonElement element, JsonSerializerOptions options, List<string> dropped) where T : class
    {
        var ok = TryRead(element, options.GetTypeInfo(typeof(T)), "", dropped, out var value);
        return ok ? value as T : null;
    }

    static bool TryRead(JsonElement element, JsonTypeInfo typeInfo, string where, List<string> dropped, out object? value)
    {
        value = null;
        if (element.ValueKind == JsonValueKind.Null) return !typeInfo.Type.IsValueType;

        switch (typeInfo.Kind)
        {
            case JsonTypeInfoKind.Object when typeInfo.CreateObject != null:
                if (element.ValueKind != JsonValueKind.Object) return false;
                var record = typeInfo.CreateObject();
                foreach (var property in typeInfo.Properties)
                {
                    if (property.IsExtensionData)
                    {
                        if (property.Set != null && LaterFields(element, typeInfo) is { } later) property.Set(record, later);
                        continue;
                    }
                    if (property.Set == null || !element.TryGetProperty(property.Name, out var field)) continue;
                    var fieldWhere = where.Length == 0 ? property.Name : where + "." + property.Name;
                    var fieldInfo = typeInfo.Options.GetTypeInfo(property.PropertyType);
                    if (TryRead(field, fieldInfo, fieldWhere, dropped, out var fieldValue)) property.Set(record, fieldValue);
                    else dropped.Add(fieldWhere);
                }
                value = record;
                return true;

            case JsonTypeInfoKind.Enumerable when typeInfo.ElementType != null && typeof(IList).IsAssignableFrom(typeInfo.Type):
                if (element.ValueKind != JsonValueKind.Array) return false;
                var list = (IList)(typeInfo.CreateObject?.Invoke() ?? Activator.CreateInstance(typeInfo.Type)!);
                var itemInfo = typeInfo.Options.GetTypeInfo(typeInfo.ElementType);
                var index = 0;
                foreach (var item in element.EnumerateArray())
                {
                    var itemWhere = $"{where}[{index++}]";
                    if (TryRead(item, itemInfo, itemWhere, dropped, out var itemValue) && itemValue != null) list.Add(itemValue);
                    else dropped.Add(itemWhere);
                }
                value = list;
                return true;

            default:
                try
                {
                    value = element.Deserialize(typeInfo);
                    return true;
                }
                catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
                {
                    return false;
                }
        }
    }

    /// <summary>The object's fields the record does not know, as they were; none when it knows them all.</summary>
    static Dictionary<string, JsonElement>? LaterFields(JsonElement element, JsonTypeInfo typeInfo)
    {
        Dictionary<string, JsonElement>? later = null;
        foreach (var member in element.EnumerateObject())
        {
            var known = false;
            foreach (var property in typeInfo.Properties)
                if (!property.IsExtensionData && property.Name == member.Name) { known = true; break; }
            if (!known) (later ??= [])[member.Name] = member.Value.Clone();
        }
        return later;
    }
}
