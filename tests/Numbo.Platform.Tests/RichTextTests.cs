/*
 * Checks the two stages of label text: RichText turns markup into coloured runs, and TextLayout
 * breaks those runs into lines. The parsing tests look at plain text, run counts and colours. The
 * layout tests feed parsed runs to an approximate measurer, so their widths need no font.
 */
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Platform.Tests;

public sealed class RichTextTests
{
    static readonly Color Base = Color.White;

    /// <summary>
    /// A run ends where the colour changes. The nested case gives five: "a ", "b ", "c", " d" and "
    /// e".
    /// </summary>
    [Theory]
    [InlineData("plain", "plain", 1)]
    [InlineData("<color=#ff0000>red</color> and white", "red and white", 2)]
    [InlineData("a <color=#00ff00>b <color=red>c</color> d</color> e", "a b c d e", 5)]
    [InlineData("2 < 3 and 5 > 4", "2 < 3 and 5 > 4", 1)]   // comparison signs are text, not tags
    [InlineData("<b>bold</b>", "bold", 1)]                   // unknown tags are dropped
    [InlineData("<color=#ff0000>open", "open", 1)]           // an unclosed colour runs to the end
    public void Colour_tags_split_the_text_into_runs(string text, string plain, int runs)
    {
        Assert.Equal(plain, RichText.Strip(text));
        Assert.Equal(runs, RichText.Parse(text, Base).Count);
    }

    [Fact]
    public void A_nested_tag_returns_to_the_outer_colour()
    {
        // Closing the inner tag must bring back green for " d", not the base white.
        var runs = RichText.Parse("<color=#00ff00>b <color=#ff0000>c</color> d</color>", Base);
        Assert.Equal(new Color(0, 1, 0), runs[0].Color);
        Assert.Equal(new Color(1, 0, 0), runs[1].Color);
        Assert.Equal(new Color(0, 1, 0), runs[2].Color);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0f)]
    public void Coloured_words_fade_with_their_label(float alpha)
    {
        var runs = RichText.Parse("___ is <color=yellow>2nd</color> from the <color=#ff000080>left</color>", Base.WithAlpha(alpha));
        // Four runs: plain, yellow, plain, and "left" with its own alpha of hex 80, or 128. That
        // alpha is multiplied by the label's, so at 0.5 it becomes about 0.251.
        var expected = new[] { alpha, alpha, alpha, 128 / 255f * alpha };
        Assert.Equal(expected.Length, runs.Count);
        Assert.All(expected.Zip(runs), p => Assert.Equal(p.First, p.Second.Color.A, 4));
    }

    /// <summary>
    /// At size 20 a character is 10 wide: the 13 characters need 130 and wrap at 100. A width of 0
    /// turns wrapping off but keeps line feeds, and empty text still yields one line.
    /// </summary>
    [Theory]
    [InlineData("one two three", 100f, 2)]
    [InlineData("one two three", 0f, 1)]
    [InlineData("one\ntwo", 0f, 2)]
    [InlineData("", 100f, 1)]
    public void Lines_wrap_at_spaces_to_fit(string text, float width, int lines)
    {
        var measured = TextLayout.Lines(RichText.Parse(text, Base), 20f, width, new ApproximateTextMeasurer());
        Assert.Equal(lines, measured.Count);
        Assert.All(measured, l => Assert.True(width == 0 || l.Width <= width));
    }

    /// <summary>Lines joined by "/", each line's runs by "|": the words of a run join in place, spaces at a break go.</summary>
    [Theory]
    [InlineData("one two three", 100f, "one two/three")]
    [InlineData("<color=red>red</color> and white", 0f, "red| and white")]
    [InlineData("a <b>bold</b> word", 0f, "a bold word")]             // one colour around a dropped tag: one run
    [InlineData("<color=red>ab</color><color=red>cd</color>", 0f, "abcd")]
    [InlineData("one\ntwo  ", 0f, "one/two")]
    [InlineData("tap   the 3", 60f, "tap/the 3")]
    public void Lines_keep_the_words_in_order_with_their_colours(string text, float width, string expected)
    {
        // In the last case "tap   the" would take 90 of the 60 available, so the line breaks there
        // and all three spaces go, while "the 3" fits at 50.
        var lines = TextLayout.Lines(RichText.Parse(text, Base), 20f, width, new ApproximateTextMeasurer());
        Assert.Equal(expected, string.Join("/", lines.Select(l => string.Join("|", l.Runs.Select(r => r.Text)))));
        // Spaces dropped at a break must not count towards the width of a line.
        Assert.All(lines, l => Assert.Equal(l.Runs.Sum(r => r.Chars.Length * 10f), l.Width));
    }
}
