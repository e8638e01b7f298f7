using Numbo.Framework.Core.Utils;

namespace Numbo.Game.Minigames.Shared;

/// <summary>
/// The random draws a minigame makes while building a round. In play each source is freshly seeded, like every
/// other draw in the game; tests give a seed so a failing round can be drawn again.
/// </summary>
public sealed class RoundRandom
{
    readonly Random _rnd;

    public RoundRandom() => _rnd = MathExtensions.GetRandom();

    public RoundRandom(int seed) => _rnd = new Random(seed);

    /// <summary>
    /// The bank's bound rule: from the smaller bound (included) to the larger (excluded), except that a span of
    /// one gives either bound and equal bounds give that value.
    /// </summary>
    public int Between(int min, int max)
    {
        if (min == max) return max;
        var lo = Math.Min(min, max);
        long hi = Math.Max(min, max);
        if ((long)max - min == 1) hi = (long)max + 1;
        return (int)_rnd.NextInt64(lo, hi);
    }

    /// <summary>A place in a list of count items: always one that exists.</summary>
    public int Index(int count) => count <= 1 ? 0 : _rnd.Next(count);

    /// <summary>Fisher–Yates, in place.</summary>
    public void Shuffle<T>(IList<T> list)
    {
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = _rnd.Next(i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    /// <summary>The smallest and largest values <see cref="Between"/> can give for these bounds.</summary>
    public static (int lo, int hi) BetweenRange(int min, int max)
    {
        if (min == max) return (min, min);
        var lo = Math.Min(min, max);
        var hi = Math.Max(min, max);
        return (long)max - min == 1 ? (lo, hi) : (lo, hi - 1);
    }
}
