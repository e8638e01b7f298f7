namespace Platform;

/// <summary>
/// Where every random draw of the game gets its generator. Left alone, each generator is seeded from a fresh
/// GUID, so no two draws share a sequence. Given a seed (the command line's --seed), the generators are seeded
/// one after another from that seed instead, so the same input replays the same rounds, colours and ids.
/// </summary>
public sealed class RandomSeeds
{
    readonly Random? _seeds;

    public RandomSeeds(int? seed = null)
    {
        if (seed is { } s) _seeds = new Random(s);
    }

    public bool IsSeeded => _seeds is not null;

    /// <summary>A generator of its own for one draw or one round.</summary>
    public Random NewGenerator() => new(_seeds?.Next() ?? Guid.NewGuid().GetHashCode());

    /// <summary>An id that no other object has; from the seed's sequence when there is one.</summary>
    public Guid NewGuid()
    {
        if (_seeds is null) return Guid.NewGuid();
        Span<byte> bytes = stackalloc byte[16];
        _seeds.NextBytes(bytes);
        // Version 4, variant 1: shaped like any random GUID.
        bytes[7] = (byte)((bytes[7] & 0x0F) | 0x40);
        bytes[8] = (byte)((bytes[8] & 0x3F) | 0x80);
        return new Guid(bytes);
    }
}
