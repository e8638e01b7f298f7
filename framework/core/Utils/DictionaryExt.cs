/*
 * Passes each map entry to a callback, treating a null map as empty.
 */
namespace Numbo.Framework.Core.Utils;

public static class DictionaryExt
{
    public static void Iterate<TKey, TValue>(this IReadOnlyDictionary<TKey, TValue>? map, Action<TKey, TValue> each)
    {
        if (map is null) return;
        foreach (var (key, value) in map) each(key, value);
    }
}
