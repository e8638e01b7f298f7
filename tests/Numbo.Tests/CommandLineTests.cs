/*
 * Drives the command line parser with a launch callback that stores the settings instead of
 * starting a game. The Run helper returns the exit code, those settings and the captured error
 * text, so tests can tell a refusal from a launch.
 */
namespace Numbo.Tests;

public sealed class CommandLineTests
{
    static (int Code, LaunchSettings? Settings, string Error) Run(params string[] args)
    {
        // Stays null unless the parser reaches the launch, which is how a refusal is recognised.
        LaunchSettings? seen = null;
        var err = new StringWriter();
        // Console.Error is shared by the whole process, so the old writer is put back even when
        // the parser throws.
        var old = Console.Error;
        Console.SetError(err);
        try
        {
            var code = CommandLine.Run(args, s => { seen = s; return 0; });
            return (code, seen, err.ToString());
        }
        finally { Console.SetError(old); }
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--window", "12x")]
    [InlineData("--window", "1280by720")]
    [InlineData("--window", "100000x100")]
    [InlineData("--frames", "many")]
    [InlineData("--frames", "-3")]
    [InlineData("--fixed-dt", "0")]
    [InlineData("--fixed-dt", "abc")]
    [InlineData("--ads", "real")]
    public void A_bad_option_or_value_exits_2_with_one_line(params string[] args)
    {
        var (code, settings, error) = Run(args);
        Assert.Equal(2, code);
        Assert.Null(settings);
        Assert.Single(error.Trim().Split('\n'));
        Assert.StartsWith("numbo: ", error);
        // "   at " begins the lines of a .NET stack trace, which a user should not see for a
        // mistyped option.
        Assert.DoesNotContain("   at ", error);
    }

    [Fact]
    public void Good_options_reach_the_game()
    {
        var (code, s, _) = Run("--data-dir", "/tmp/x", "--window", "1136x640", "--frames", "5", "--fixed-dt", "0.02",
            "--screenshot", "a.png", "--scene", "Splash", "--ads", "stand-in");
        Assert.Equal(0, code);
        Assert.Equal(("/tmp/x", 1136, 640, 5, 0.02f, "a.png", "Splash", true),
            (s!.DataDir, s.Width, s.Height, s.Frames, s.FixedDt, s.ScreenshotPath, s.Scene, s.AdvertStandIn));
    }
}
