namespace Numbo.Game.State.Progress;

/// <summary>How saved ids are matched and which ones are safe to build a resource path from.</summary>
public static class SaveIds
{
    /// <summary>Ids match when they are equal after trimming and lower-casing, so " Cannon" names "cannon".</summary>
    public static bool Same(string? a, string? b) => string.Equals(Standard(a), Standard(b), StringComparison.Ordinal);

    public static string Standard(string? id) => string.IsNullOrEmpty(id) ? "" : id.Trim().ToLowerInvariant();

    /// <summary>An id that cannot climb out of its resource folder: no separators, no "..".</summary>
    public static bool IsPathSafe(string? id) =>
        id != null && !id.Contains('/') && !id.Contains('\\') && !id.Contains("..") && !id.Contains(':');
}
