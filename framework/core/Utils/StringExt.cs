using System.Text;

namespace Numbo.Framework.Core.Utils;

public static class StringExt
{
    /// <summary>Trimmed and lower-cased, the form every id is compared in; null or empty come back unchanged.</summary>
    public static string? Standardize(this string? s) => string.IsNullOrEmpty(s) ? s : s.Trim().ToLowerInvariant();

    /// <summary>Whether two ids are the same once trimmed and lower-cased: " Blue " matches "blue".</summary>
    public static bool CompareStandard(this string? a, string? b)
    {
        // Plain ASCII ids (nearly all of them) are compared in place: a finger moving over the playground compares
        // names every frame, and that must make no garbage. For ASCII, ignoring case is the same as lower-casing.
        if (a is not null && b is not null && System.Text.Ascii.IsValid(a) && System.Text.Ascii.IsValid(b))
            return a.AsSpan().Trim().Equals(b.AsSpan().Trim(), StringComparison.OrdinalIgnoreCase);
        return string.Equals(Standardize(a), Standardize(b), StringComparison.Ordinal);
    }

    public static bool IsEmpty(this string? s) => string.IsNullOrEmpty(s);

    /// <summary>The first maxLength characters and "..." when the text is not shorter than maxLength.</summary>
    public static string? Ellipsis(this string? s, int maxLength)
    {
        if (string.IsNullOrEmpty(s) || s.Length < maxLength) return s;
        return s[..Math.Max(maxLength, 0)] + "...";
    }

    /// <summary>All the digits in the text read as one number; -1 when there are none or too many to hold.</summary>
    public static int ExtractNumbers(this string? s)
    {
        if (string.IsNullOrEmpty(s)) return -1;
        var digits = new StringBuilder();
        foreach (var c in s)
        {
            if (c is >= '0' and <= '9') digits.Append(c);
        }
        return digits.Length > 0 && int.TryParse(digits.ToString(), out var n) ? n : -1;
    }

    /// <summary>"my_play_ground" with "_" and " " gives "My Play Ground".</summary>
    public static string? Capitalize(this string? s, string separator = " ", string replaceWith = " ")
    {
        if (string.IsNullOrEmpty(s)) return s;
        var parts = s.Split(separator);
        for (var i = 0; i < parts.Length; i++)
        {
            if (parts[i].Length > 0) parts[i] = char.ToUpperInvariant(parts[i][0]) + parts[i][1..];
        }
        return string.Join(replaceWith, parts);
    }

    public static string? FirstSplit(this string? s, string separator) => s?.Split(separator)[0];

    public static string? LastSplit(this string? s, string separator) => s?.Split(separator)[^1];

    /// <summary>A new GUID as at most 22 characters of Base64 without "/", "+" and "=": an object id safe in names and paths.</summary>
    public static string ShortGuid() =>
        Convert.ToBase64String(MathExtensions.NewGuid().ToByteArray()).Replace("/", "").Replace("+", "").Replace("=", "");
}
