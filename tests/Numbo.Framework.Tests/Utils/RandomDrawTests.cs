/*
 * Checks the random helpers for whole numbers, unique draws, weighted picks, floats and vectors.
 * No seed is set; each test makes enough draws for chance to play no practical part. Where the
 * range is small, Seen gathers the distinct results and Range builds the expected set, so equality
 * proves both that nothing falls outside and that nothing is missing. The unique draws are checked
 * for count, distinctness, exceptions and how many values they fell short.
 */
using Numbo.Framework.Core.Utils;
using Assert = Xunit.Assert;

namespace Numbo.Framework.Tests.Utils;

public class RandomDrawTests
{
    /// <summary>
    /// Enough for sets of up to five values: with even draws, the chance of missing one is 5 ×
    /// 0.8^3000, practically zero.
    /// </summary>
    const int Draws = 3000;

    static HashSet<int> Seen(Func<int> draw) => Enumerable.Range(0, Draws).Select(_ => draw()).ToHashSet();

    /// <summary>
    /// Both ends are included, unlike the max of most helpers checked here, hence the + 1.
    /// </summary>
    static HashSet<int> Range(int lo, int hi) => Enumerable.Range(lo, hi - lo + 1).ToHashSet();

    [Theory]
    [InlineData(0, 5, 0, 4)]    // max excluded
    [InlineData(0, 1, 0, 1)]    // a span of one gives both ends
    [InlineData(2, 3, 2, 3)]
    [InlineData(2, 4, 2, 3)]    // a span of two never gives max
    [InlineData(5, 0, 0, 4)]    // reversed bounds: the smaller one up to the larger, excluded
    [InlineData(1, 0, 0, 0)]    // reversed span of one is not widened
    [InlineData(3, 3, 3, 3)]    // equal bounds give that value
    [InlineData(-3, -1, -3, -2)]
    public void RandomBetween_stays_in_its_documented_range(int min, int max, int lo, int hi)
    {
        // Lo and hi are the smallest and largest value that may appear. A new rule for reversed
        // bounds or for a span of one changes these rows and also callers that rely on them.
        Assert.Equal(Range(lo, hi), Seen(() => MathExtensions.RandomBetween(min, max)));
    }

    [Fact]
    public void RandomBetween_survives_the_widest_bounds()
    {
        // The span of these bounds is 2^32 - 1, more than an int holds, so max - min in plain int
        // arithmetic would wrap to -1.
        var v = MathExtensions.RandomBetween(int.MinValue, int.MaxValue);
        Assert.InRange(v, int.MinValue, int.MaxValue - 1);
        // A span of one at the very top must not overflow when its upper end is widened.
        Assert.Equal([int.MaxValue - 1, int.MaxValue], Seen(() => MathExtensions.RandomBetween(int.MaxValue - 1, int.MaxValue)).Order());
    }

    [Theory]
    [InlineData(1, 1, 1, 1)]
    [InlineData(1, 3, 1, 3)]
    [InlineData(3, 1, 1, 3)]
    public void RandomInclusive_gives_both_ends_whatever_their_order(int min, int max, int lo, int hi)
    {
        Assert.Equal(Range(lo, hi), Seen(() => MathExtensions.RandomInclusive(min, max)));
    }

    [Fact]
    public void GetRandomValue_repeats_freely_within_the_range()
    {
        var values = MathExtensions.GetRandomValue(0, 3, 50);

        // Fifty values out of three can only be reached by repeating, in contrast to the unique
        // draws below.
        Assert.Equal(50, values.Count);
        Assert.All(values, v => Assert.InRange(v, 0, 2));
        // A negative count gives an empty list and does not throw.
        Assert.Empty(MathExtensions.GetRandomValue(0, 3, -1));
        Assert.Equal([4, 4], MathExtensions.GetRandomValue(4, 4, 2));
    }

    [Fact]
    public void Unique_draws_clamp_the_count_to_max()
    {
        var values = MathExtensions.GetUniqueRandomValue(0, 10, 20, null);

        // A count of 20 is cut to max, 10, and the range 0 to 9 holds just that many, so every
        // value appears once.
        Assert.Equal(Range(0, 9), values.ToHashSet());
        Assert.Equal(10, values.Count);
    }

    [Fact]
    public void Unique_draws_skip_the_exceptions()
    {
        // One draw could miss an exception by luck, so it is repeated. Of 1 to 8, five values
        // remain without 2, 5 and 7, enough for the four asked for.
        for (var i = 0; i < 200; i++)
        {
            var values = MathExtensions.GetUniqueRandomValue(1, 9, 4, [2, 5, 7]);
            Assert.Equal(4, values.Distinct().Count());
            Assert.DoesNotContain(values, v => v is 2 or 5 or 7);
            Assert.All(values, v => Assert.InRange(v, 1, 8));
        }
    }

    [Theory]
    [InlineData(3, 5, 5, new int[0], 2, 3)]          // only 3 and 4 exist
    [InlineData(0, 4, 4, new[] { 0, 1, 2 }, 1, 3)]   // exceptions leave one
    [InlineData(6, 6, 3, new int[0], 0, 3)]          // an empty range gives nothing, at once
    [InlineData(0, 3, 3, new[] { 0, 1, 2 }, 0, 3)]
    public void Unique_draws_asking_more_than_the_range_offers_return_what_there_is(int min, int max, int count, int[] except, int expectedCount, int expectedShort)
    {
        var values = MathExtensions.GetUniqueRandomValue(min, max, count, except, out var shortBy);

        Assert.Equal(expectedCount, values.Count);
        // The shortfall is the count asked for less the count returned: 5 - 2, 4 - 1 and 3 - 0 are
        // all 3. The call must end with what exists instead of drawing on for a value that cannot
        // come.
        Assert.Equal(expectedShort, shortBy);
        Assert.Equal(values.Count, values.Distinct().Count());
    }

    [Fact]
    public void Unique_draws_over_a_wide_range_stay_distinct()
    {
        // A list of all candidates would take over 8 GB, so the draw has to work without building
        // one.
        var values = MathExtensions.GetUniqueRandomValueArr(0, int.MaxValue, 1000, [5]);

        Assert.Equal(1000, values.Distinct().Count());
        Assert.DoesNotContain(5, values);
    }

    [Fact]
    public void Unique_draws_come_in_every_order()
    {
        // All three values are taken every time, so only their order can differ; a sorted result
        // would give one order instead of six.
        var orders = Enumerable.Range(0, 500).Select(_ => string.Join(",", MathExtensions.GetUniqueRandomValue(0, 3, 3))).ToHashSet();

        Assert.Equal(6, orders.Count);
    }

    [Theory]
    [InlineData(new[] { 0, 1 }, 1)]         // one weighted index always wins
    [InlineData(new[] { 1, 0 }, 0)]
    [InlineData(new[] { 0, 0, 5, 0 }, 2)]
    [InlineData(new[] { 0, 0 }, 0)]         // no weight at all: the first index
    [InlineData(new int[0], 0)]
    [InlineData(new[] { -4, 3 }, 1)]        // a negative weight counts as none
    public void Weighted_pick_never_picks_a_weightless_index(int[] weights, int only)
    {
        // Each row leaves one possible index. With -4 and 3, adding the negative weight in would
        // make the total -1, so it has to be treated as zero.
        Assert.Equal([only], Seen(() => IntExt.GetRandomIdxByWeights(weights)));
    }

    [Fact]
    public void Weighted_pick_follows_the_weights()
    {
        var counts = new int[3];
        for (var i = 0; i < 20000; i++) counts[IntExt.GetRandomIdxByWeights([1, 2, 7])]++;

        // The weights 1, 2 and 7 add up to 10, so the shares are 10, 20 and 70 percent. At 20000
        // draws the standard deviation is below 0.4 percentage points, so these bands are more
        // than ten deviations wide on each side.
        Assert.InRange(counts[0] / 20000.0, 0.07, 0.13);
        Assert.InRange(counts[1] / 20000.0, 0.16, 0.24);
        Assert.InRange(counts[2] / 20000.0, 0.65, 0.75);
    }

    [Fact]
    public void Float_random_stays_within_both_ends()
    {
        var values = Enumerable.Range(0, 2000).Select(_ => FloatExt.Random(-2f, 3f)).ToList();

        Assert.All(values, v => Assert.InRange(v, -2f, 3f));
        // With one argument the range is symmetric, from minus that value to plus it.
        Assert.All(Enumerable.Range(0, 200).Select(_ => FloatExt.Random(0.5f)), v => Assert.InRange(v, -0.5f, 0.5f));
    }

    [Fact]
    public void Randomize_scales_each_component_on_its_own()
    {
        var vs = Enumerable.Range(0, 200).Select(_ => new System.Numerics.Vector2(2f, 4f).Randomize(0.5f)).ToList();

        // Each component is multiplied by a factor between -0.5 and 0.5, so 2 stays within 1 of
        // zero and 4 within 2.
        Assert.All(vs, v => Assert.InRange(v.X, -1f, 1f));
        Assert.All(vs, v => Assert.InRange(v.Y, -2f, 2f));
        // Dividing by the original component recovers its factor. Had both shared one, the two
        // quotients would be equal in every vector.
        Assert.Contains(vs, v => MathF.Abs(v.X / 2f - v.Y / 4f) > 0.01f);
    }
}
