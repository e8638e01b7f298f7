/*
 * Checks that InputScript.Parse turns key, hover and shot lines into steps of their own beside the
 * pointer steps, and that one bad line refuses the whole script. Parse hands back a script and an
 * error, and the tests expect one of the two to be null.
 */
using Numbo.Framework.Tween.Easings;
using Numbo.Platform.Input;
using Assert = Xunit.Assert;

namespace Numbo.App.Tests;

public sealed class InputScriptKeyAndShotTests
{
    [Fact]
    public void Esc_and_screenshots_are_steps_of_their_own_in_time_order()
    {
        // The lines come in at 2, 1, 1.5 and 0.5 and must come out sorted; the tap makes two
        // steps, at 0.5 and 0.55, so four lines give five steps. Times are rounded because float
        // sums need not be exactly 0.55.
        var (script, error) = InputScript.Parse(["2 shot /tmp/b.png", "1 key back", "1.5 key ESC", "0.5 tap 1 2"], "s");
        Assert.Null(error);
        Assert.Equal([(0.5f, null, null), (0.55f, null, null), (1f, Key.Back, null), (1.5f, Key.Back, null), (2f, null, "/tmp/b.png")],
            script!.Steps.Select(s => (MathF.Round(s.Time, 3), s.Key, s.Shot)));
    }

    [Theory]
    [InlineData("1 key f12")]
    [InlineData("1 key")]
    [InlineData("1 key tab tab")]
    [InlineData("1 hover 3")]
    [InlineData("1 hover here")]
    [InlineData("1 shot")]
    [InlineData("1 shot a.png b.png")]
    public void A_bad_key_or_shot_line_is_refused_with_its_line_number(string bad)
    {
        var (script, error) = InputScript.Parse(["0 tap 1 1", bad], "s.txt");
        Assert.Null(script);
        Assert.StartsWith("s.txt:2:", error);
    }

    [Theory]
    [InlineData("tab", Key.Next)]
    [InlineData("Shift-Tab", Key.Previous)]
    [InlineData("left", Key.Left)]
    [InlineData("right", Key.Right)]
    [InlineData("up", Key.Up)]
    [InlineData("down", Key.Down)]
    [InlineData("enter", Key.Activate)]
    [InlineData("space", Key.Activate)]
    public void The_keyboard_players_keys_are_script_steps(string name, Key key)
    {
        var (script, error) = InputScript.Parse([$"1 key {name}"], "s");
        Assert.Null(error);
        Assert.Equal(key, script!.Steps.Single().Key);
    }

    [Fact]
    public void A_resting_mouse_is_a_step_that_comes_and_goes()
    {
        var (script, error) = InputScript.Parse(["1 hover 100 50", "2 hover off"], "s");
        Assert.Null(error);
        // Hover is true on both steps; "off" is told apart only by its null Point.
        Assert.Equal([(true, (System.Numerics.Vector2?)new System.Numerics.Vector2(100, 50)), (true, null)], script!.Steps.Select(s => (s.Hover, s.Point)));
    }
}
