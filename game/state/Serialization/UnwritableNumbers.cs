using System.Collections;
using System.Text.Json.Serialization.Metadata;

namespace Numbo.Game.State.Serialization;

/// <summary>
/// JSON has no NaN or infinity, so a record holding one cannot be written at all. This finds every such number in a
/// record (nested records and lists included) and sets it to 0, so the rest of the record can still reach the disk.
/// </summary>
public static class UnwritableNumbers
{
    /// <summary>Sets every NaN or infinite number in the record to 0; returns where each was.</summary>
    public static List<string> Mend(object record, JsonTypeInfo typeInfo)
    {
        var mended = new List<string>();
        Walk(record, typeInfo, "", mended);
        return mended;
    }

    static void Walk(object value, JsonTypeInfo typeInfo, string where, List<string> mended)
    {
        switch (typeInfo.Kind)
        {
            case JsonTypeInfoKind.Object:
                foreach (var property in typeInfo.Properties)
                {
                    if (property.Get == null) continue;
                    var fieldWhere = where.Length == 0 ? property.Name : where + "." + property.Name;
                    var field = property.Get(value);
                    if (IsUnwritable(field))
                    {
                        if (property.Set == null) continue;
                        property.Set(value, ZeroOf(property.PropertyType));
                        mended.Add(fieldWhere);
                    }
                    else if (field != null) Walk(field, typeInfo.Options.GetTypeInfo(property.PropertyType), fieldWhere, mended);
                }
                break;

            case JsonTypeInfoKind.Enumerable when value is IList list && typeInfo.ElementType != null:
                var itemInfo = typeInfo.Options.GetTypeInfo(typeInfo.ElementType);
                for (var i = 0; i < list.Count; i++)
                {
                    if (IsUnwritable(list[i]))
                    {
                        list[i] = ZeroOf(typeInfo.ElementType);
                        mended.Add($"{where}[{i}]");
                    }
                    else if (list[i] is { } item) Walk(item, itemInfo, $"{where}[{i}]", mended);
                }
                break;
        }
    }

    static object ZeroOf(Type type) => type == typeof(float) ? (object)0f : 0d;

    static bool IsUnwritable(object? value) => value is float f && !float.IsFinite(f) || value is double d && !double.IsFinite(d);
}
