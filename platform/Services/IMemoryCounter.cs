/*
 * Reports the managed heap's size in bytes.
 */
namespace Numbo.Platform.Services;

public interface IMemoryCounter
{
    long UsedBytes { get; }
}

public sealed class GcMemoryCounter : IMemoryCounter
{
    /// <summary>
    /// False forces no collection, so uncollected garbage counts too.
    /// </summary>
    public long UsedBytes => GC.GetTotalMemory(false);
}
