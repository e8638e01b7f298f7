using Numbo.Platform.Core;

namespace Numbo.Framework.Core.Utils;

/// <summary>
/// Random draws. Each generator comes from the running game's <see cref="RandomSeeds"/>: in play the process's
/// one shared generator (so a blink or a twinkle that draws every few seconds allocates nothing), and when the
/// game was started with --seed a generator of its own for every call, seeded one after another from that seed.
/// Every draw of the game goes through here (or through a generator taken from here), so a seeded run replays exactly.
/// </summary>
public static class MathExtensions
{
    public static Random GetRandom() => Runtime.CurrentOrNull?.Random.NewGenerator() ?? Random.Shared;

    /// <summary>A new object id; repeatable in a seeded run like every other draw.</summary>
    public static Guid NewGuid() => Runtime.CurrentOrNull?.Random.NewGuid() ?? Guid.NewGuid();

    /// <summary>
    /// From the smaller bound (included) to the larger (excluded), except that a span of exactly one
    /// (max = min + 1) gives either bound, and equal bounds give that value.
    /// </summary>
    public static int RandomBetween(int min, int max)
    {
        if (min == max) return max;
        var lo = Math.Min(min, max);
        long hi = Math.Max(min, max);
        if ((long)max - min == 1) hi = (long)max + 1;
        return (int)GetRandom().NextInt64(lo, hi);
    }

    /// <summary>Any whole number from min to max, both included, whatever order the bounds come in.</summary>
    public static int RandomInclusive(int min, int max)
    {
        var lo = Math.Min(min, max);
        var hi = Math.Max(min, max);
        return (int)GetRandom().NextInt64(lo, (long)hi + 1);
    }

    /// <summary>From min (included) to max (excluded); min itself when the range holds nothing.</summary>
    public static int RandomExclusive(int min, int max) => max > min ? GetRandom().Next(min, max) : min;

    /// <summary>count draws from min (included) to max (excluded), repeats allowed.</summary>
    public static List<int> GetRandomValue(int min, int max, int count)
    {
        var values = new List<int>(Math.Max(count, 0));
        var rnd = GetRandom();
        for (var i = 0; i < count; i++) values.Add(max > min ? rnd.Next(min, max) : min);
        return values;
    }

    /// <summary>
    /// count distinct values from min (included) to max (excluded), none of them in exceptions, in draw order.
    /// The count is clamped to 0..max and then to what the range can offer, so an impossible request
    /// returns every value there is instead of drawing for ever; <paramref name="shortBy"/> says how many were missing.
    /// </summary>
    public static List<int> GetUniqueRandomValue(int min, int max, int count, IEnumerable<int>? exceptions, out int shortBy)
    {
        count = Math.Clamp(count, 0, Math.Max(max, 0));
        var excluded = exceptions is null ? new HashSet<int>() : new HashSet<int>(exceptions);
        var span = Math.Max((long)max - min, 0);
        var offered = span - excluded.Count(v => v >= min && v < max);
        shortBy = (int)Math.Max(count - offered, 0);
        count -= shortBy;
        var rnd = GetRandom();
        var picked = new List<int>(count);

        if (span <= SmallRange)
        {
            // Small ranges: shuffle the candidates partly, so every draw is a hit.
            var candidates = new List<int>((int)span);
            for (long v = min; v < max; v++)
            {
                if (!excluded.Contains((int)v)) candidates.Add((int)v);
            }
            for (var i = 0; i < count; i++)
            {
                var j = rnd.Next(i, candidates.Count);
                (candidates[i], candidates[j]) = (candidates[j], candidates[i]);
                picked.Add(candidates[i]);
            }
            return picked;
        }

        // Wide ranges: draw and skip repeats; a miss is rare because the range dwarfs what is asked.
        while (picked.Count < count)
        {
            var v = (int)rnd.NextInt64(min, max);
            if (excluded.Add(v)) picked.Add(v);
        }
        return picked;
    }

    const long SmallRange = 1 << 16;

    /// <summary>As above; a request the range cannot meet is a data error, logged with what was asked.</summary>
    public static List<int> GetUniqueRandomValue(int min, int max, int count, IEnumerable<int>? exceptions = null)
    {
        var values = GetUniqueRandomValue(min, max, count, exceptions, out var shortBy);
        if (shortBy > 0)
            Runtime.CurrentOrNull?.Log.Warn($"asked for {count} different numbers from {min} to {max - 1}, but only {values.Count} are left; using those");
        return values;
    }

    public static int[] GetUniqueRandomValueArr(int min, int max, int count, IEnumerable<int>? exceptions = null) =>
        GetUniqueRandomValue(min, max, count, exceptions).ToArray();
}
