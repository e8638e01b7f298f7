namespace Numbo.Platform.Core;

/// <summary>
/// Where every random draw of the game gets its generator. Left alone, every draw uses the process's shared,
/// thread-safe generator, so drawing allocates nothing. Given a seed (the command line's --seed), each draw gets
/// a generator of its own, seeded one after another from that seed, so the same input replays the same rounds,
/// colours and ids.
/// </summary>
public sealed class RandomSeeds
{
    readonly Random? _seeds;

    public RandomSeeds(int? seed = null)
    {
        if (seed is { } s) _seeds = new Random(s);
    }

    public bool IsSeeded => _seeds is not null;

    /// <summary>The generator for one draw or one round: the shared one in play, a new seeded one in a seeded run.</summary>
    public Random NewGenerator() => _seeds is null ? Random.Shared : new(_seeds.Next());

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
