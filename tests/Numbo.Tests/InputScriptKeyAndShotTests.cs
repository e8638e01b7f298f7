/*
 * Parses short input scripts given as lines of text, checking the steps of a good one and the
 * error for a bad one.
 */
using Platform.Input;

namespace Numbo.Tests;

public sealed class InputScriptKeyAndShotTests
{
    [Fact]
    public void Esc_and_screenshots_are_steps_of_their_own_in_time_order()
    {
        // The lines are out of order on purpose. The tap becomes two steps, 0.05 s apart, and
        // "back" and "ESC" both mean Key.Back.
        var (script, error) = InputScript.Parse(["2 shot /tmp/b.png", "1 key back", "1.5 key ESC", "0.5 tap 1 2"], "s");
        Assert.Null(error);
        Assert.Equal([(0.5f, null, null), (0.55f, null, null), (1f, Key.Back, null), (1.5f, Key.Back, null), (2f, null, "/tmp/b.png")],
            script!.Steps.Select(s => (MathF.Round(s.Time, 3), s.Key, s.Shot)));
    }

    [Theory]
    [InlineData("1 key space")]
    [InlineData("1 key")]
    [InlineData("1 shot")]
    [InlineData("1 shot a.png b.png")]
    public void A_bad_key_or_shot_line_is_refused_with_its_line_number(string bad)
    {
        // A valid first line puts the bad one second, so the error must point to 2.
        var (script, error) = InputScript.Parse(["0 tap 1 1", bad], "s.txt");
        Assert.Null(script);
        Assert.StartsWith("s.txt:2:", error);
    }
}
