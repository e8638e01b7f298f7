/*
 * Steps a TextHighlighter by hand in tenths of a second and checks the texts it publishes and
 * when.
 */
using Numbo.Game.UI.Dialogue;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Dialogue;

public sealed class TextHighlighterTests
{
    static List<(float at, string? text)> Run(string text, float[] durations, float seconds)
    {
        var h = new TextHighlighter("green");
        var seen = new List<(float, string?)>();
        var t = 0f;
        // Subscribes before Set, so the first coloured word is recorded too, at time 0.
        h.CurrentText.Subscribe(v => seen.Add((t, v)));
        h.Set(text, durations);
        while (t < seconds)
        {
            // The clock moves before Update, so a change is stamped with the end of its step.
            t += 0.1f;
            h.Update(0.1f);
        }
        return seen;
    }

    [Fact]
    public void Each_word_is_coloured_for_its_own_time_then_the_plain_text_returns()
    {
        var seen = Run("one two", [1f, 2f], 4f);
        Assert.Equal(["<color=green>one</color> two", "one <color=green>two</color>", "one two"], seen.Select(s => s.text));
        Assert.InRange(seen[1].at, 0.99f, 1.15f);
        // The second word's two seconds follow the first word's one, so it ends near 3. The range
        // leaves room for a late step and float rounding.
        Assert.InRange(seen[2].at, 2.99f, 3.15f);
    }

    [Fact]
    public void Words_without_a_duration_get_the_default_instead_of_failing()
    {
        var seen = Run("a b c", [0.2f], 3f);
        // Three coloured words and the final plain text make four values, though only "a" has a
        // duration.
        Assert.Equal(4, seen.Count);
        Assert.Equal("a b c", seen[^1].text);
    }
}
