/*
 * Checks the easing curves in two ways: exact values at a few points, and the general shape over a
 * fine sampling. The table pins each curve at 0, 0.5 and 1, and a count test ties the table to the
 * enum. Shapes then sorts the enum's members by name suffix and feeds them to the shape test, so a
 * new curve reaches that test by itself but needs its own table row.
 */
using Numbo.Framework.Tween.Easings;
using Assert = Xunit.Assert;

namespace Numbo.Framework.Tests.Tween;

public class EasingTests
{
    // Values worked out by hand from each curve's formula (s = 1.70158, s2 = s × 1.525, bounce c = 7.5625).
    [Theory]
    [InlineData(Easing.Linear, 0f, 0.5f, 1f)]
    [InlineData(Easing.InQuad, 0f, 0.25f, 1f)]
    [InlineData(Easing.OutQuad, 0f, 0.75f, 1f)]
    [InlineData(Easing.InOutQuad, 0f, 0.5f, 1f)]
    [InlineData(Easing.InCubic, 0f, 0.125f, 1f)]
    [InlineData(Easing.OutCubic, 0f, 0.875f, 1f)]
    [InlineData(Easing.InOutCubic, 0f, 0.5f, 1f)]
    [InlineData(Easing.InQuart, 0f, 0.0625f, 1f)]
    [InlineData(Easing.OutQuart, 0f, 0.9375f, 1f)]
    [InlineData(Easing.InOutQuart, 0f, 0.5f, 1f)]
    [InlineData(Easing.InExpo, 0f, 0.03125f, 1f)]
    [InlineData(Easing.OutExpo, 0f, 0.96875f, 1f)]
    [InlineData(Easing.InOutExpo, 0f, 0.5f, 1f)]
    [InlineData(Easing.InCirc, 0f, 0.1339746f, 1f)]
    [InlineData(Easing.OutCirc, 0f, 0.8660254f, 1f)]
    [InlineData(Easing.InOutCirc, 0f, 0.5f, 1f)]
    [InlineData(Easing.InQuint, 0f, 0.03125f, 1f)]
    [InlineData(Easing.OutQuint, 0f, 0.96875f, 1f)]
    [InlineData(Easing.InOutQuint, 0f, 0.5f, 1f)]
    [InlineData(Easing.InBounce, 0f, 0.234375f, 1f)]
    [InlineData(Easing.OutBounce, 0f, 0.765625f, 1f)]
    [InlineData(Easing.InOutBounce, 0f, 0.5f, 1f)]
    [InlineData(Easing.InBack, 0f, -0.0876975f, 1f)]
    [InlineData(Easing.OutBack, 0f, 1.0876975f, 1f)]
    [InlineData(Easing.InOutBack, 0f, 0.5f, 1f)]
    public void Curve_gives_its_formula_value_at_start_middle_and_end(Easing easing, float at0, float atHalf, float at1)
    {
        Assert.Equal(at0, CEasings.GetEasing(0f, easing), 5);
        // The middle tells the curves of a family apart. For InBack it is 0.5³ × 2.70158 − 0.5² ×
        // 1.70158 = −0.0876975, and OutBack mirrors it as 1 − (−0.0876975) = 1.0876975.
        Assert.Equal(atHalf, CEasings.GetEasing(0.5f, easing), 5);
        Assert.Equal(at1, CEasings.GetEasing(1f, easing), 5);
    }

    [Fact]
    public void Every_curve_of_the_list_is_in_the_table_above()
    {
        // The table has 25 rows, so adding a curve to the enum fails here until a row is added and
        // this number raised.
        Assert.Equal(25, Enum.GetValues<Easing>().Length);
    }

    /// <summary>
    /// The bare power formula misses its ends: 2^(10 × (0 − 1)) is 1/1024, about 0.00098, not 0.
    /// These comparisons have no tolerance, so the ends must be exact.
    /// </summary>
    [Fact]
    public void Expo_curves_land_exactly_on_their_ends()
    {
        Assert.Equal(0f, CEasings.GetEasing(0f, Easing.InExpo));
        Assert.Equal(1f, CEasings.GetEasing(1f, Easing.OutExpo));
        Assert.Equal(0f, CEasings.GetEasing(0f, Easing.InOutExpo));
        Assert.Equal(1f, CEasings.GetEasing(1f, Easing.InOutExpo));
    }

    [Fact]
    public void A_value_outside_the_list_eases_linearly()
    {
        Assert.Equal(0.3f, CEasings.GetEasing(0.3f, (Easing)99));
    }

    /// <summary>
    /// Rising stays within 0 to 1 and does not go back, Bouncing stays within but goes back, and
    /// Overshooting leaves the range.
    /// </summary>
    public enum Shape { Rising, Bouncing, Overshooting }

    public static TheoryData<Easing, Shape> Shapes()
    {
        var data = new TheoryData<Easing, Shape>();
        foreach (var e in Enum.GetValues<Easing>())
        {
            var name = e.ToString();
            // Any name without the Back or Bounce suffix counts as Rising, so a new curve of
            // another kind needs its own case here.
            data.Add(e, name.EndsWith("Back") ? Shape.Overshooting : name.EndsWith("Bounce") ? Shape.Bouncing : Shape.Rising);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Curve_has_its_shape(Easing easing, Shape shape)
    {
        // 1001 points give steps of 0.001 with both 0 and 1 included.
        var samples = Enumerable.Range(0, 1001).Select(i => CEasings.GetEasing(i / 1000f, easing)).ToArray();
        // Compares each sample with the next; the 1e-6 allows for float rounding on flat
        // stretches.
        var rises = samples.Zip(samples.Skip(1), (a, b) => b >= a - 1e-6f).All(x => x);
        var within = samples.All(v => v >= -1e-6f && v <= 1f + 1e-6f);

        switch (shape)
        {
            case Shape.Rising:
                Assert.True(rises, $"{easing} should never go back");
                Assert.True(within);
                break;
            case Shape.Bouncing:
                Assert.False(rises, $"{easing} should bounce");
                Assert.True(within, $"{easing} should stay between its ends");
                break;
            case Shape.Overshooting:
                Assert.False(within, $"{easing} should swing past an end");
                // In curves dip below 0 at the start, Out curves pass 1 near the end, and
                // InOutBack has to do both.
                if (easing is Easing.InBack or Easing.InOutBack) Assert.True(samples.Min() < 0f);
                if (easing is Easing.OutBack or Easing.InOutBack) Assert.True(samples.Max() > 1f);
                break;
        }
    }

    [Fact]
    public void OutBack_goes_past_one_near_eight_tenths()
    {
        // By the formula, 1 + 2.70158 × (−0.2)³ + 1.70158 × (−0.2)² is about 1.046.
        Assert.True(CEasings.GetEasing(0.8f, Easing.OutBack) > 1f);
    }
}
