/*
 * Checks how CommandLine.Run turns arguments into an exit code, printed text and launch settings,
 * without opening a window. The tests go through the local Run, which passes it a fixed scene list
 * and a launch delegate that only records the settings. A refused line must give code 2 and one
 * line on the error stream, while --help and --version must print and give code 0; none of these
 * may call the delegate.
 */
using Numbo.Framework.Core.Utils;
using Numbo.Platform.Scenes;
using Assert = Xunit.Assert;

namespace Numbo.App.Tests;

public sealed class CommandLineTests
{
    /// <summary>
    /// Splash stands first here while the expected messages say "Menu, Splash", so printing the
    /// list in the order given would fail those tests.
    /// </summary>
    static readonly string[] Scenes = ["Splash", "Menu"];

    /// <summary>
    /// Settings stays null unless the launch delegate is called, so a null tells a test that the
    /// game would not have started.
    /// </summary>
    static (int Code, LaunchSettings? Settings, string Error, string Output) Run(params string[] args)
    {
        LaunchSettings? seen = null;
        var err = new StringWriter();
        var output = new StringWriter();
        // The console streams belong to the whole process, so the old ones are kept and put back
        // in the finally block even if CommandLine.Run throws; otherwise later tests would write
        // into these buffers.
        var (oldErr, oldOut) = (Console.Error, Console.Out);
        Console.SetError(err);
        Console.SetOut(output);
        try
        {
            var code = CommandLine.Run(args, s => { seen = s; return 0; }, () => Scenes);
            return (code, seen, err.ToString(), output.ToString());
        }
        finally
        {
            Console.SetError(oldErr);
            Console.SetOut(oldOut);
        }
    }

    /// <summary>
    /// 99999999999 is above int's 2147483647, and "menu" differs from the known id "Menu" only in
    /// case, so ids must match exactly. The last row gives an option with no value at all, unlike
    /// the rows with an empty one.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--window", "12x")]
    [InlineData("--window", "1280by720")]
    [InlineData("--window", "100000x100")]
    [InlineData("--window", "479x270")]   // smaller than the window can be made
    [InlineData("--frames", "1.5")]
    [InlineData("--frames", "many")]
    [InlineData("--frames", "-3")]
    [InlineData("--fixed-dt", "0")]
    [InlineData("--fixed-dt", "abc")]
    [InlineData("--ads", "real")]
    [InlineData("--seed", "1.5")]
    [InlineData("--seed", "99999999999")]
    [InlineData("--scene", "NoSuchScene")]
    [InlineData("--scene", "menu")]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir", "   ")]
    [InlineData("--screenshot", "")]
    [InlineData("--input", "")]
    [InlineData("--scene", "")]
    [InlineData("--child", "0")]
    [InlineData("--child", "two")]
    [InlineData("--child", "-1")]
    [InlineData("--child", "")]
    [InlineData("--window", "")]
    [InlineData("--fixed-dt", "")]
    [InlineData("--seed", "")]
    [InlineData("--frames", "")]
    [InlineData("--data-dir")]
    public void A_bad_option_or_value_exits_2_with_one_line(params string[] args)
    {
        var (code, settings, error, _) = Run(args);
        Assert.Equal(2, code);
        Assert.Null(settings);
        Assert.Single(error.Trim().Split('\n'));
        Assert.StartsWith("numbo: ", error);
        // A .NET stack trace starts each frame with these characters, so an exception dumped to
        // the player fails here.
        Assert.DoesNotContain("   at ", error);
    }

    [Theory]
    [InlineData("--data-dir", "a folder, not an empty value")]
    [InlineData("--scene", "a scene id, not an empty value")]
    public void An_empty_value_is_named_with_what_the_option_wants(string option, string message)
    {
        var (_, _, error, _) = Run(option, "");
        Assert.Contains($"{option} wants {message}", error);
    }

    [Fact]
    public void An_unknown_scene_is_refused_with_the_list_of_scenes()
    {
        var (_, _, error, _) = Run("--scene", "Nope");
        Assert.Contains("there is no scene \"Nope\"; scenes: Menu, Splash", error);
    }

    [Fact]
    public void Good_options_reach_the_game()
    {
        var (code, s, _, _) = Run("--data-dir", "/tmp/x", "--window", "1136x640", "--frames", "5", "--fixed-dt", "0.02",
            "--screenshot", "a.png", "--scene", "Splash", "--ads", "stand-in", "--seed", "-42");
        Assert.Equal(0, code);
        Assert.Equal(("/tmp/x", 1136, 640, 5, 0.02f, "a.png", "Splash", true, -42),
            (s!.DataDir, s.Width, s.Height, s.Frames, s.FixedDt, s.ScreenshotPath, s.Scene, s.AdvertStandIn, s.Seed));
    }

    [Fact]
    public void A_child_number_reaches_the_game()
    {
        var (code, s, _, _) = Run("--child", "2");
        Assert.Equal((0, 2), (code, s!.Child));
    }

    [Theory]
    [InlineData("0", 0)]   // no limit: the run lasts until the window closes
    [InlineData("480", 480)]
    public void Frames_reach_the_game_as_a_count(string frames, int count)
    {
        var (code, s, _, _) = Run("--frames", frames);
        Assert.Equal(0, code);
        Assert.Equal(count, s!.Frames);
    }

    [Fact]
    public void Without_a_seed_the_draws_stay_fresh()
    {
        var (_, s, _, _) = Run();
        Assert.Null(s!.Seed);
    }

    [Fact]
    public void Help_lists_the_options_and_every_scene_id_and_starts_nothing()
    {
        var (code, s, _, output) = Run("--help");
        Assert.Equal(0, code);
        Assert.Null(s);
        foreach (var option in new[] { "--data-dir", "--scene", "--seed", "--version", "--input" }) Assert.Contains(option, output);
        Assert.Contains("one of: Menu, Splash", output);
    }

    [Fact]
    public void Version_prints_the_name_and_the_version_alone()
    {
        var (code, s, _, output) = Run("--version");
        Assert.Equal(0, code);
        Assert.Null(s);
        // The anchors allow nothing before or after: "numbo 1.2.3" passes, while "numbo 1.2" or a
        // second line does not.
        Assert.Matches(@"^numbo \d+\.\d+\.\d+$", output.Trim());
    }
}
