namespace Numbo.Game.State.Serialization;

/// <summary>What reading one file gave: the record (when any), how it went, and why when it did not go well.</summary>
/// <param name="Unread">
/// For a salvaged record, the top-level fields it could not read at all (absent, dropped whole, or cut off), which
/// an older copy of the file may still hold.
/// </param>
/// <param name="Restored">For a salvaged record, the places (nested ones too) whose values were taken from the backup.</param>
public readonly record struct LoadResult<T>(T? Value, LoadStatus Status, string Problem = "", IReadOnlyList<string>? Unread = null,
    IReadOnlyList<string>? Restored = null) where T : class
{
    public static LoadResult<T> Missing => new(null, LoadStatus.Missing);

    public IReadOnlyList<string> UnreadFields => Unread ?? [];
    public IReadOnlyList<string> RestoredPlaces => Restored ?? [];
}
