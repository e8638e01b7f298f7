/*
 * Checks the number, angle, colour, range and device helpers, nearly all of them pure functions of
 * their arguments, so no host is needed. Most cases are rows of a theory with the expected value
 * last, or with one expected column per colour channel. Computed floats are mostly compared to a
 * number of decimals, while clamped values and colour channels must match exactly. RangeData alone
 * draws at random, and is checked over many draws.
 */
using Numbo.Framework.Core.Utils;
using Numbo.Platform.Rendering;
using Assert = Xunit.Assert;

namespace Numbo.Framework.Tests.Utils;

public class NumberExtTests
{
    [Theory]
    [InlineData(3, 2f, 1f, -3f)]   // items at -3, 0, 3
    [InlineData(1, 2f, 1f, 0f)]
    [InlineData(2, 4f, 0f, -2f)]
    public void Row_centred_on_zero_starts_at(int count, float width, float spacing, float x)
    {
        // The centres span (count - 1) × (width + spacing), and half of that lies left of zero: 2
        // × 3 / 2 = 3 for the first row.
        Assert.Equal(x, FloatExt.FirstHorizontalCenterX(count, width, spacing), 5);
    }

    [Fact]
    public void Row_against_the_right_edge_ends_there()
    {
        // Two items 2 wide, 1 apart, in a container 10 wide: the last one's right side stops half a gap before x = 5.
        var first = FloatExt.FirstHorizontalRightX(10f, 2, 2f, 1f);
        // From the first centre, one pitch of 3 reaches the last centre and half a width its right
        // side. For that to be 4.5, first has to be 0.5.
        var lastRightSide = first + (2f + 1f) + 2f / 2f;
        Assert.Equal(5f - 0.5f, lastRightSide, 5);
    }

    /// <summary>
    /// Negative angles gain a full turn: -90 + 360 = 270.
    /// </summary>
    [Theory]
    [InlineData(-90f, 270f)]
    [InlineData(45f, 45f)]
    public void NormalizeAngle(float a, float expected) => Assert.Equal(expected, FloatExt.NormalizeAngle(a));

    /// <summary>
    /// Only results above 180 lose a turn: 190 - 360 = -170, while 725 modulo 360 is 5 and stays. A
    /// caller cannot count on -180 as the lower limit, since -190 comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData(190f, -170f)]
    [InlineData(180f, 180f)]
    [InlineData(-190f, -190f)]  // the sign of the angle is kept by the modulo
    [InlineData(725f, 5f)]
    public void WrapAngle(float a, float expected) => Assert.Equal(expected, FloatExt.WrapAngle(a), 4);

    /// <summary>
    /// The angle runs counter-clockwise from the x axis, the offset is added, and the sum is
    /// brought into one turn: (-1, 0) is 180, plus 270 is 450, which becomes 90.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 90f)]
    [InlineData(0f, -1f, 0f, 270f)]
    [InlineData(-1f, 0f, 270f, 90f)]
    public void AngleBetween_is_within_a_full_turn(float x, float y, float offset, float expected) =>
        Assert.Equal(expected, FloatExt.AngleBetween(x, y, offset), 3);

    [Fact]
    public void IsWithin_is_strict_for_floats_and_inclusive_for_ints()
    {
        // The type of the literal picks the overload, so 1f and 1 follow different rules at the
        // bounds.
        Assert.False(1f.IsWithin(1f, 2f));
        Assert.True(1.5f.IsWithin(1f, 2f));
        Assert.True(1.IsWithin(1, 2));
        Assert.True(2.IsWithin(1, 2));
        Assert.False(3.IsWithin(1, 2));
    }

    /// <summary>
    /// A tie goes to the even digit, so 2.5 gives 2 and 3.5 gives 4. MathF.Round accepts at most 6
    /// digits, so the 9 in the last row would throw if it were passed on as it is.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 0, 2f)]
    [InlineData(3.5f, 0, 4f)]
    [InlineData(1.25f, 1, 1.2f)]
    [InlineData(1.2345f, 9, 1.2345f)]   // more digits than a float holds is no error
    public void Round_halves_to_even(float f, int digits, float expected) => Assert.Equal(expected, FloatExt.Round(f, digits), 5);

    [Fact]
    public void Nearest_point_prefers_the_earliest_on_a_tie()
    {
        Assert.Equal(2f, FloatExt.GetNearestPointf(3f, [2f, 4f, 10f]));
        Assert.Equal(4, IntExt.GetNearestPointi(5, [1, 4, 6]));
        // With no points to choose from, the value itself comes back.
        Assert.Equal(7, IntExt.GetNearestPointi(7, []));
    }

    /// <summary>
    /// The prefix may be a hash sign, 0x or nothing. Six digits mean full opacity; a fourth pair is
    /// the alpha, as in 80, which is 128 of 255.
    /// </summary>
    [Theory]
    [InlineData("#FF000080", 1f, 0f, 0f, 128f / 255f)]
    [InlineData("FF0000", 1f, 0f, 0f, 1f)]
    [InlineData("0x00ff7f", 0f, 1f, 127f / 255f, 1f)]
    public void HexToColor_reads_channels_and_optional_alpha(string hex, float r, float g, float b, float a)
    {
        Assert.Equal(new Color(r, g, b, a), ColorExt.HexToColor(hex));
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("#12345")]
    [InlineData("#GG0000")]
    public void HexToColor_of_something_that_is_no_colour_gives_white(string? hex)
    {
        // HexToColor hides the failure behind white, so only the Try form can tell bad text from a
        // real white.
        Assert.False(ColorExt.TryHexToColor(hex, out _));
        Assert.Equal(Color.White, ColorExt.HexToColor(hex));
    }

    [Fact]
    public void ColorToHex_round_trips()
    {
        var c = Color.FromBytes(0x12, 0xAB, 0x00, 0x80);

        // Every channel keeps two upper-case digits, the zero one too, and alpha comes last.
        // Dropping a leading zero would shift the channels when the text is read back.
        Assert.Equal("12AB0080", c.ColorToHex());
        Assert.Equal(c, ColorExt.HexToColor(c.ColorToHex()));
    }

    [Fact]
    public void RangeData_with_max_below_min_always_gives_min()
    {
        var range = new RangeData(5f, 2f);

        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal(5f, range.GetRand()));
    }

    [Fact]
    public void RangeData_keeps_to_0_to_1000()
    {
        var range = new RangeData(-3f, 2000f);
        var draws = Enumerable.Range(0, 500).Select(_ => range.GetRand()).ToList();

        Assert.All(draws, d => Assert.InRange(d, 0f, 1000f));
        // The bounds are clamped in the stored fields as well, not just in the draws.
        Assert.Equal(0f, range.min);
        Assert.Equal(1000f, range.max);
        Assert.True(draws.Max() > 500f);
    }

    [Fact]
    public void RangeData_single_value_and_broken_values()
    {
        Assert.Equal(1.5f, new RangeData(1.5f).GetRand());
        // NaN compares false with everything, so an ordinary clamp lets it through; here it has to
        // end up as 0.
        var broken = new RangeData(float.NaN, float.NaN);
        Assert.Equal(0f, broken.GetRand());
    }

    /// <summary>
    /// Rows three and four share the 16 : 9 shape: with a dpi its 4.6 inches make it a phone,
    /// without one the shape makes it a tablet. Width and height may come in either order.
    /// </summary>
    [Theory]
    [InlineData(1080f, 2400f, 400f, DeviceType.Phone)]   // 6.6 inches, but 2.2 : 1
    [InlineData(1536f, 2048f, 264f, DeviceType.Tablet)]  // 9.7 inches, 4 : 3
    [InlineData(720f, 1280f, 320f, DeviceType.Phone)]    // 4.6 inches
    [InlineData(1280f, 720f, 0f, DeviceType.Tablet)]     // no dpi (a desktop window): by shape alone
    [InlineData(2400f, 1080f, 0f, DeviceType.Phone)]
    [InlineData(0f, 0f, 0f, DeviceType.Tablet)]          // a minimised window divides by nothing
    public void Device_type(float w, float h, float dpi, DeviceType expected)
    {
        Assert.Equal(expected, DeviceTypeChecker.GetDeviceType(w, h, dpi));
    }

    [Fact]
    public void Diagonal_without_dpi_is_zero_not_infinite()
    {
        // Dividing a float by zero gives infinity without an exception, which would pass for a
        // huge screen.
        Assert.Equal(0f, DeviceTypeChecker.DeviceDiagonalSizeInInches(1080f, 2400f, 0f));
        Assert.Equal(6.58f, DeviceTypeChecker.DeviceDiagonalSizeInInches(1080f, 2400f, 400f), 2);
    }

    [Fact]
    public void Aspect_ratio_scaler()
    {
        Assert.Equal(1f, Helpers.AspectRatioScaler(1136f, 640f, 1136f, 640f), 5);
        Assert.Equal(1f, Helpers.AspectRatioScaler(1136f, 640f, 0f, 0f));
        // The result is the first pair's ratio over the second's: 1136 / 640 = 1.775 against 1024
        // / 768 = 1.333, about 1.331. A pair of zeros has no ratio and gives 1.
        Assert.Equal(1.775f / (4f / 3f), Helpers.AspectRatioScaler(1136f, 640f, 1024f, 768f), 3);
    }
}
