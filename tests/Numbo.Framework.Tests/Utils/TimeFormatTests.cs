/*
 * Pins two formatters of seconds by tables: both drop whole hours and give a negative count the
 * result of zero, so 3725 reads 2:05.
 */
using Numbo.Framework.Core.Utils;
using Assert = Xunit.Assert;

namespace Numbo.Framework.Tests.Utils;

public class TimeFormatTests
{
    [Theory]
    [InlineData(3725, "2:05")]   // the hour is dropped
    [InlineData(0, "0:00")]
    [InlineData(59, "0:59")]
    [InlineData(600, "10:00")]
    [InlineData(3600, "0:00")]
    [InlineData(-5, "0:00")]
    public void SecToClockDigit(int sec, string expected)
    {
        Assert.Equal(expected, IntExt.SecToClockDigit(sec));
    }

    /// <summary>
    /// A part that is zero is left out, but the space after the minutes stays, so 60 gives "1m "
    /// with its trailing space.
    /// </summary>
    [Theory]
    [InlineData(65, "1m 5s")]
    [InlineData(60, "1m ")]
    [InlineData(75, "1m 15s")]
    [InlineData(5, "5s")]
    [InlineData(0, "")]
    [InlineData(3661, "1m 1s")]   // hours dropped
    [InlineData(-30, "")]
    public void SecToReadableTime(int sec, string expected)
    {
        Assert.Equal(expected, IntExt.SecToReadableTime(sec));
    }
}
