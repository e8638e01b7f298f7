namespace Numbo.Framework.Core.Utils;

/// <summary>List helpers. A missing list is treated as empty; reading outside a list gives none instead of an error.</summary>
public static class ListExt
{
    /// <summary>A uniformly chosen element; none for a missing or empty list.</summary>
    public static T? PickRandom<T>(this IReadOnlyList<T>? list) =>
        list is null || list.Count == 0 ? default : list[MathExtensions.GetRandom().Next(list.Count)];

    /// <summary>Up to count distinct elements (by position), drawn without replacement, in draw order.</summary>
    public static List<T> PickRandoms<T>(this IReadOnlyList<T>? list, int count)
    {
        if (list is null || list.Count == 0) return [];
        count = Math.Clamp(count, 0, list.Count);
        var idx = new int[list.Count];
        for (var i = 0; i < idx.Length; i++) idx[i] = i;
        var rnd = MathExtensions.GetRandom();
        var picked = new List<T>(count);
        for (var i = 0; i < count; i++)
        {
            var j = rnd.Next(i, idx.Length);
            (idx[i], idx[j]) = (idx[j], idx[i]);
            picked.Add(list[idx[i]]);
        }
        return picked;
    }

    /// <summary>In place: from the end down, each element swaps with a uniformly chosen one at or before it.</summary>
    public static void Shuffle<T>(this IList<T>? list)
    {
        if (list is null) return;
        var rnd = MathExtensions.GetRandom();
        for (var i = list.Count; i >= 2; i--)
        {
            var j = rnd.Next(i);
            (list[i - 1], list[j]) = (list[j], list[i - 1]);
        }
    }

    public static void Loop<T>(this IReadOnlyList<T>? list, Action<T, int> each)
    {
        if (list is null) return;
        for (var i = 0; i < list.Count; i++) each(list[i], i);
    }

    /// <summary>Index order, telling each call whether it is the first and the last element.</summary>
    public static void LoopWithPointer<T>(this IReadOnlyList<T>? list, Action<T, int, bool, bool> each)
    {
        if (list is null) return;
        for (var i = 0; i < list.Count; i++) each(list[i], i, i == 0, i == list.Count - 1);
    }

    public static T? First<T>(this IReadOnlyList<T>? list) => list is null || list.Count == 0 ? default : list[0];

    public static T? Last<T>(this IReadOnlyList<T>? list) => list is null || list.Count == 0 ? default : list[^1];

    public static T? TryGet<T>(this IReadOnlyList<T>? list, int idx) =>
        list is null || idx < 0 || idx >= list.Count ? default : list[idx];

    /// <summary>The element at idx for lists of value types, as a nullable so "none" can be told from a default value.</summary>
    public static T? GetNullable<T>(this IReadOnlyList<T>? list, int idx) where T : struct =>
        list is null || idx < 0 || idx >= list.Count ? null : list[idx];

    public static bool IsEmpty<T>(this IReadOnlyCollection<T>? list) => list is null || list.Count == 0;

    public static List<TOut> Map<T, TOut>(this IReadOnlyList<T>? list, Func<T, TOut> map)
    {
        var result = new List<TOut>(list?.Count ?? 0);
        if (list is null) return result;
        for (var i = 0; i < list.Count; i++) result.Add(map(list[i]));
        return result;
    }

    /// <summary>Left fold: reducer(reducer(initial, a), b) ...</summary>
    public static TAcc Fold<T, TAcc>(this IReadOnlyList<T>? list, TAcc initial, Func<TAcc, T, TAcc> reducer)
    {
        var acc = initial;
        if (list is null) return acc;
        for (var i = 0; i < list.Count; i++) acc = reducer(acc, list[i]);
        return acc;
    }

    /// <summary>Whether any element satisfies the predicate.</summary>
    public static bool TrueIf<T>(this IReadOnlyList<T>? list, Func<T, bool> predicate)
    {
        if (list is null) return false;
        for (var i = 0; i < list.Count; i++)
        {
            if (predicate(list[i])) return true;
        }
        return false;
    }

    public static T? TryFind<T>(this IReadOnlyList<T>? list, Func<T, bool> predicate)
    {
        if (list is null) return default;
        for (var i = 0; i < list.Count; i++)
        {
            if (predicate(list[i])) return list[i];
        }
        return default;
    }

    public static bool IsContain<T>(this IReadOnlyList<T>? list, T item)
    {
        if (list is null) return false;
        var cmp = EqualityComparer<T>.Default;
        for (var i = 0; i < list.Count; i++)
        {
            if (cmp.Equals(list[i], item)) return true;
        }
        return false;
    }

    /// <summary>Same length and equal element by element; two missing lists are equal.</summary>
    public static bool IsEqual<T>(this IReadOnlyList<T>? list, IReadOnlyList<T>? other)
    {
        if (list is null || other is null) return list is null && other is null;
        if (list.Count != other.Count) return false;
        var cmp = EqualityComparer<T>.Default;
        for (var i = 0; i < list.Count; i++)
        {
            if (!cmp.Equals(list[i], other[i])) return false;
        }
        return true;
    }

    /// <summary>Appends only when no element satisfies the predicate; says whether it appended.</summary>
    public static bool AddIfNotExist<T>(this List<T> list, T item, Func<T, bool> predicate)
    {
        if (list.Exists(x => predicate(x))) return false;
        list.Add(item);
        return true;
    }

    public static int RemoveWhere<T>(this List<T>? list, Func<T, bool> predicate) => list?.RemoveAll(x => predicate(x)) ?? 0;

    /// <summary>Removes and returns the last element; none for an empty list.</summary>
    public static T? RemoveLast<T>(this List<T>? list)
    {
        if (list is null || list.Count == 0) return default;
        var last = list[^1];
        list.RemoveAt(list.Count - 1);
        return last;
    }

    /// <summary>Appends and returns the list, so edits can be chained.</summary>
    public static List<T> Push<T>(this List<T> list, T item)
    {
        list.Add(item);
        return list;
    }

    /// <summary>Swaps two elements; indexes outside the list change nothing.</summary>
    public static void Swap<T>(this IList<T>? list, int a, int b)
    {
        if (list is null || a < 0 || b < 0 || a >= list.Count || b >= list.Count) return;
        (list[a], list[b]) = (list[b], list[a]);
    }

    /// <summary>A new list with the elements of both, first then second.</summary>
    public static List<T> Combine<T>(this IReadOnlyList<T>? first, IReadOnlyList<T>? second)
    {
        var result = new List<T>((first?.Count ?? 0) + (second?.Count ?? 0));
        if (first is not null) result.AddRange(first);
        if (second is not null) result.AddRange(second);
        return result;
    }

    /// <summary>The elements' texts joined with the separator.</summary>
    public static string Flatten<T>(this IEnumerable<T>? list, string separator) => list is null ? "" : string.Join(separator, list);
}
