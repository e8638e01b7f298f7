using System.Text.Json.Serialization.Metadata;

namespace Numbo.Game.State.Serialization;

/// <summary>
/// Makes records read and write like plain data files: a missing text is written as "", a missing nested record
/// as an empty one, and a missing list as []; on reading, a null text or list becomes empty so callers never meet
/// a null where a value is expected. Nested records read as null stay null, since some callers treat a missing
/// record as "not saved yet".
/// </summary>
public sealed class NullFreeContract(IReadOnlyDictionary<Type, Func<object>>? emptyOnDisk = null)
{
    readonly IReadOnlyDictionary<Type, Func<object>> _emptyOnDisk = emptyOnDisk ?? new Dictionary<Type, Func<object>>();

    public void Apply(JsonTypeInfo typeInfo)
    {
        if (typeInfo.Kind != JsonTypeInfoKind.Object) return;
        foreach (var property in typeInfo.Properties)
        {
            var type = property.PropertyType;
            // Unknown fields are gathered into the record's own dictionary, which must stay the one it holds.
            if (type.IsValueType || property.IsExtensionData) continue;

            var get = property.Get;
            if (get != null) property.Get = owner => get(owner) ?? EmptyFor(type);

            var set = property.Set;
            if (set != null && (type == typeof(string) || IsList(type)))
                property.Set = (owner, value) => set(owner, value ?? EmptyFor(type));
        }
    }

    object EmptyFor(Type type)
    {
        if (type == typeof(string)) return "";
        if (_emptyOnDisk.TryGetValue(type, out var make)) return make();
        return Activator.CreateInstance(type)!;
    }

    static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);
}
