/*
 * Checks the string helpers for comparing ids, shortening, reading numbers, splitting and making
 * short ids. All are called without a host, and several also on null, which the extension methods
 * accept. The rows fix the behaviour at the limits, such as the exact length at which a text is
 * cut.
 */
using Numbo.Framework.Core.Utils;
using Assert = Xunit.Assert;

namespace Numbo.Framework.Tests.Utils;

public class StringExtTests
{
    [Theory]
    [InlineData("blue", "blue", true)]
    [InlineData(" Blue ", "blue", true)]
    [InlineData("BLUE\t", "  blue", true)]
    [InlineData("blue", "blu", false)]
    [InlineData("dark blue", "darkblue", false)]   // only the ends are trimmed
    [InlineData(null, null, true)]
    [InlineData("", "", true)]
    [InlineData(null, "", false)]
    [InlineData("", " ", true)]                    // a blank id trims down to the empty one
    [InlineData("Gr\u00dcn ", "gr\u00fcn", true)]     // beyond ASCII, lower-casing still decides
    [InlineData("\u212a", "k", true)]              // the Kelvin sign lower-cases to k, though it upper-cases to itself
    public void CompareStandard_matches_ids_trimmed_and_lower_cased(string? a, string? b, bool same)
    {
        Assert.Equal(same, a.CompareStandard(b));
        // Swapping the arguments must not change the answer, so each row is checked both ways.
        Assert.Equal(same, b.CompareStandard(a));
    }

    /// <summary>
    /// Texts as long as the limit are cut too, and the dots come on top of it, so a result can be
    /// longer than its input: abc becomes six characters.
    /// </summary>
    [Theory]
    [InlineData("hello", 3, "hel...")]
    [InlineData("hi", 3, "hi")]
    [InlineData("abc", 3, "abc...")]   // not shorter than the limit
    [InlineData("", 3, "")]
    [InlineData(null, 3, null)]
    public void Ellipsis_cuts_long_texts(string? s, int max, string? expected)
    {
        Assert.Equal(expected, s.Ellipsis(max));
    }

    /// <summary>
    /// Digits are joined across the letters between them, so a1b2c3 gives 123. Since -1 means no
    /// number, a value beyond int.MaxValue gives that as well and does not throw.
    /// </summary>
    [Theory]
    [InlineData("Soil12", 12)]
    [InlineData("a1b2c3", 123)]
    [InlineData("none", -1)]
    [InlineData("", -1)]
    [InlineData(null, -1)]
    [InlineData("99999999999", -1)]   // too long to be a number the game holds
    public void ExtractNumbers_reads_all_digits_as_one_number(string? s, int expected)
    {
        Assert.Equal(expected, s.ExtractNumbers());
    }

    [Fact]
    public void Capitalize_and_splits()
    {
        // The first argument splits the text into words, the second joins them again.
        Assert.Equal("My Play Ground", "my_play_ground".Capitalize("_", " "));
        Assert.Equal("Body", "body".Capitalize());
        Assert.Equal("body", "body_01".FirstSplit("_"));
        Assert.Equal("01", "body_01".LastSplit("_"));
        // Without the separator the whole text counts as the last part.
        Assert.Equal("body", "body".LastSplit("_"));
    }

    [Fact]
    public void ShortGuid_is_a_short_name_safe_id()
    {
        var ids = Enumerable.Range(0, 100).Select(_ => StringExt.ShortGuid()).ToList();

        // A Guid has 16 bytes, which take 22 Base64 characters once the two padding signs are
        // gone.
        Assert.All(ids, id => Assert.InRange(id.Length, 1, 22));
        // These are the Base64 signs besides letters and digits; a slash would split a file or
        // scene path.
        Assert.All(ids, id => Assert.DoesNotMatch("[/+=]", id));
        Assert.Equal(100, ids.Distinct().Count());
    }
}
