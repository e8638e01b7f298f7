/*
 * Checks how InputScript.Parse reads timed pointer and resize lines, and how the script's player
 * plays them back. Parse gives steps sorted by time, or an error and no script. Player wraps the
 * steps in a function that the tests call with rising frame numbers; at 0.5 seconds a frame it
 * yields the samples due in each frame and reports resizes through onResize.
 */
using System.Numerics;
using Numbo.Platform.Core;
using Numbo.Platform.Headless;
using Numbo.Platform.Input;
using Assert = Xunit.Assert;

namespace Numbo.App.Tests;

public sealed class InputScriptTests
{
    [Fact]
    public void Steps_are_read_in_time_order_and_a_tap_is_a_press_and_a_release()
    {
        // The comment line and the blank line give no step. Each tap becomes a Down and an Up 0.05
        // seconds later, which sets the indexes used below: 0 to 2 are the drag by pointer 3, 3
        // and 4 the first tap, 5 and 6 the tap at an object, whose path is kept without its @.
        var (script, error) = InputScript.Parse(["# menu", "", "1.0 tap 100 200", "0.5 down 10 20 3", "0.6 move 15 20 3", "0.7 up 15 20 3", "2 tap @Canvas/Play"], "s");
        Assert.Null(error);
        Assert.Equal(
            [(0.5f, PointerPhase.Down), (0.6f, PointerPhase.Move), (0.7f, PointerPhase.Up), (1.0f, PointerPhase.Down), (1.05f, PointerPhase.Up), (2f, PointerPhase.Down), (2.05f, PointerPhase.Up)],
            script!.Steps.Select(s => (MathF.Round(s.Time, 3), s.Phase)));
        Assert.Equal(3, script.Steps[0].PointerId);
        Assert.Equal(new Vector2(100, 200), script.Steps[3].Point);
        Assert.Equal("Canvas/Play", script.Steps[5].ObjectPath);
    }

    [Fact]
    public void A_press_a_move_or_a_release_may_be_at_an_object_by_its_path()
    {
        var (script, error) = InputScript.Parse(["1 down @Game/Line/Place0", "1.1 move 300 200", "1.2 up @Game/Bus 2"], "s");
        Assert.Null(error);
        Assert.Equal([("Game/Line/Place0", 0), (null, 0), ("Game/Bus", 2)], script!.Steps.Select(s => (s.ObjectPath, s.PointerId)));
        Assert.Equal(PointerPhase.Up, script.Steps[2].Phase);
    }

    [Theory]
    [InlineData("1 tap 100 200 # the play button", 100f, null)]
    [InlineData("1 tap 100 200\t#tab before it", 100f, null)]
    [InlineData("1 tap @Canvas/Play   # by its name", null, "Canvas/Play")]
    [InlineData("1 shot /tmp/menu#1.png # a # inside a word is part of it", null, null)]
    public void A_comment_after_a_step_is_left_out_of_it(string line, float? x, string? path)
    {
        var (script, error) = InputScript.Parse([line], "s");
        Assert.Null(error);
        var step = script!.Steps[0];
        Assert.Equal(x, step.Point?.X);
        Assert.Equal(path, step.ObjectPath);
        if (line.Contains("shot")) Assert.Equal("/tmp/menu#1.png", step.Shot);
    }

    [Theory]
    [InlineData("1 tap 1 2 3 # a pointer id on a tap is still refused", 1)]
    [InlineData("tap 1 2", 1)]
    [InlineData("1 jump 1 2", 1)]
    [InlineData("1 tap x 2", 1)]
    [InlineData("1 tap 1", 1)]
    [InlineData("-1 tap 1 2", 1)]
    [InlineData("1 down 1 2 two", 1)]
    [InlineData("1 tap @", 1)]
    [InlineData("1 resize 1024", 1)]
    [InlineData("1 resize 0 768", 1)]
    [InlineData("1 resize 1024 -768", 1)]
    [InlineData("1 resize wide tall", 1)]
    [InlineData("1 resize 20000 20000", 1)]
    [InlineData("1 resize 7681 720", 1)]
    [InlineData("1 down @Game/Friend two", 1)]
    public void A_bad_line_is_named_by_file_and_number(string bad, int _)
    {
        var (script, error) = InputScript.Parse(["0.1 tap 5 5", bad], "taps.txt");
        Assert.Null(script);
        Assert.StartsWith("taps.txt:2: ", error);
    }

    [Fact]
    public void A_resize_step_carries_the_new_window_size_and_reaches_the_host_at_its_time()
    {
        var (script, error) = InputScript.Parse(["2 resize 1024 768", "1 tap 5 5"], "s");
        Assert.Null(error);
        var resize = script!.Steps.Single(s => s.Resize is not null);
        Assert.Equal((1024, 768), resize.Resize);
        Assert.Equal(2f, resize.Time);

        using var dir = new TempDir();
        var host = new HeadlessHost(dir.Path);
        var asked = new List<(int, int)>();
        var player = script.Player(host.Runtime, 0.5f, onResize: (w, h) => asked.Add((w, h)));
        // At 0.5 seconds a frame, frames 0 to 3 reach 1.5 seconds and frame 4 reaches the resize
        // at 2. ToList reads each frame to its end, as a lazy sequence would do no work unread.
        for (var frame = 0; frame <= 3; frame++) player(frame).ToList();
        Assert.Empty(asked);
        player(4).ToList();
        Assert.Equal([(1024, 768)], asked);
    }

    [Fact]
    public void The_player_hands_each_frame_its_own_samples_and_allocates_nothing_while_none_are_due()
    {
        var (script, error) = InputScript.Parse(["1 down 10 20", "1 move 12 20", "3 up 12 20"], "s");
        Assert.Null(error);
        using var dir = new TempDir();
        var host = new HeadlessHost(dir.Path);
        var player = script!.Player(host.Runtime, 0.5f);
        // Read the way the window reads it: every sample of a frame, before the next frame is asked for.
        var seen = new List<(long Frame, PointerPhase Phase)>();
        long quiet = 0;
        for (long frame = 0; frame <= 8; frame++)
        {
            // Taken before player is called, so the cost of making and walking the sequence counts
            // too. Frames with samples are left out of the sum, since adding to seen may itself
            // allocate.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var count = 0;
            foreach (var sample in player(frame))
            {
                seen.Add((frame, sample.Phase));
                count++;
            }
            // Frame 0 is the first call ever (its statics made).
            if (count == 0 && frame > 0) quiet += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // At 0.5 seconds a frame, 1 second falls on frame 2 and 3 seconds on frame 6; the two
        // steps sharing a time keep the script's order.
        Assert.Equal([(2L, PointerPhase.Down), (2L, PointerPhase.Move), (6L, PointerPhase.Up)], seen);
        Assert.Equal(0, quiet);
    }
}
