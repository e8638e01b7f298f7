namespace Vexo.Serialization;

/// <summary>What reading one file gave: the record (when any), how it went, and why when it did not go well.</summary>
public readonly record struct LoadResult<T>(T? Value, LoadStatus Status, string Problem = "") where T : class
{
    public static LoadResult<T> Missing => new(null, LoadStatus.Missing);
}
