using SkiaSharp;
using Numbo.Tests.Shared;
using Assert = Xunit.Assert;

namespace Numbo.App.Tests;

/// <summary>
/// README's command-line table, row by row, against the built game in a window: each option does what the table
/// says, and each edge case a person meets is answered in plain words, with a non-zero exit wherever the run did
/// not do what was asked.
/// </summary>
public sealed class ReadmeCommandLineTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>What a run left: its exit code, what it said, and the folder it ran in.</summary>
    public sealed record Outcome(int Code, string Err, string Out, string Dir)
    {
        public string File(string name) => Path.Combine(Dir, name);
    }

    /// <summary>
    /// One row: the words after the game's name ("{dir}" is the test's folder, "{script}" a script written from
    /// <see cref="Script"/>), the exit code, a piece of what it says (or none), and what else must hold.
    /// </summary>
    public sealed record Row(string Args, int Code, string? Says, Action<Outcome>? Holds = null, string[]? Script = null);

    static readonly Dictionary<string, Row> Rows = new()
    {
        ["--data-dir DIR: the saves are written there"] = new("--data-dir {dir}/saves --frames 3", 0, null,
            o => Assert.All(new[] { "zn.json", "tutor.json", "settings.json" }, f => Assert.True(System.IO.File.Exists(o.File($"saves/{f}")), f))),
        ["--window WxH: the window opens at that size, the smallest one too"] = new("--window 480x270 --frames 3 --screenshot {dir}/w.png", 0, null,
            o => Assert.Equal((480, 270), Size(o.File("w.png")))),
        ["--window below the smallest window is refused, naming the range"] = new("--window 320x240 --frames 3", 2, "between 480x270 and 7680x4320"),
        ["--frames N: quits after N frames"] = new("--frames 3", 0, null),
        ["--frames with a word is answered in words, not a type name"] = new("--frames x", 2, "--frames wants a whole number of frames",
            o => Assert.DoesNotContain("Int32", o.Err)),
        ["--fixed-dt S: the game's clock moves S a frame"] = new("--fixed-dt 1 --frames 12 --screenshot {dir}/menu.png", 0, null,
            // Twelve seconds of game time in twelve frames: past the intro, on the menu (its green meadow fills the bottom).
            o => Assert.True(Green(o.File("menu.png")) > 0.3, "not on the menu after twelve seconds")),
        ["--fixed-dt out of range is refused"] = new("--fixed-dt 2 --frames 3", 2, "--fixed-dt wants seconds between 0 and 1"),
        ["--screenshot PATH: the last frame is written"] = new("--frames 3 --screenshot {dir}/deep/er/last.png", 0, null,
            o => Assert.Equal((1280, 720), Size(o.File("deep/er/last.png")))),
        ["--screenshot where nothing can be written is refused before the start"] = new("--frames 3 --screenshot /proc/numbo.png --data-dir {dir}/saves", 2,
            "--screenshot cannot write /proc/numbo.png", o => Assert.False(Directory.Exists(o.File("saves")))),
        ["--screenshot into a folder is refused"] = new("--frames 3 --screenshot {dir}", 2, "it is a folder"),
        ["--input FILE: a script's steps run, comments after a step too"] = new("--input {script} --frames 40 --fixed-dt 0.05", 0, null,
            o => Assert.True(System.IO.File.Exists(o.File("step.png"))), ["# a whole line of comment", "1 shot {dir}/step.png   # a comment after the step"]),
        ["a script's shot that cannot be written ends the run with code 1"] = new("--input {script} --frames 20 --fixed-dt 0.05", 1,
            "cannot write the screenshot /proc/x/step.png", Script: ["0.5 shot /proc/x/step.png"]),
        ["--scene ID: that scene opens"] = new("--scene Menu --frames 20 --screenshot {dir}/menu.png", 0, null,
            o => Assert.True(Green(o.File("menu.png")) > 0.3)),
        ["--scene with an unknown id lists the scenes"] = new("--scene Nowhere --frames 3", 2, "there is no scene \"Nowhere\"; scenes: "),
        ["--seed N: a whole number"] = new("--seed 12 --frames 3", 0, null),
        ["--child N: a child the save folder does not have is refused"] = new("--child 2 --frames 3", 2, "there is no child 2 in the save folder"),
        ["--seed with a fraction is refused"] = new("--seed 1.5 --frames 3", 2, "--seed wants a whole number"),
        ["--ads stand-in: accepted"] = new("--ads stand-in --frames 3", 0, null),
        ["--ads with anything else is refused"] = new("--ads real --frames 3", 2, "numbo: "),
        // A tap on the menu while the tutor speaks is noted as information.
        ["--verbose: informational lines too"] = new("--verbose --scene Menu --input {script} --fixed-dt 0.05 --frames 60", 0, "numbo: info:", Script: ["2 tap 640 600"]),
        ["without --verbose: warnings only"] = new("--scene Menu --input {script} --fixed-dt 0.05 --frames 60", 0, null,
            o => Assert.DoesNotContain("numbo: info:", o.Err), ["2 tap 640 600"]),
        ["--help: the options and the scene ids"] = new("--help", 0, null, o =>
        {
            foreach (var word in new[] { "--data-dir", "--window", "--frames", "--screenshot", "--input", "--scene", "--seed", "--ads", "--verbose", "--version", "Menu" })
                Assert.Contains(word, o.Out);
        }),
        ["--version: the name and the version"] = new("--version", 0, null, o => Assert.Matches(@"^numbo \d+\.\d+\.\d+$", o.Out.Trim())),
        ["an unknown option is refused"] = new("--bogus", 2, "numbo: "),
    };

    public static TheoryData<string> Cases => [.. Rows.Keys];

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_command_line_does_what_README_says(string row)
    {
        var r = Rows[row];
        var script = _dir.File("script.input");
        if (r.Script is { } lines) File.WriteAllLines(script, lines.Select(l => l.Replace("{dir}", _dir.Path)));
        var args = r.Args.Replace("{dir}", _dir.Path).Replace("{script}", script).Split(' ');
        // Every run keeps its saves in the test's folder unless the row says where.
        if (!args.Contains("--data-dir") && !args.Contains("--help") && !args.Contains("--version")) args = [.. args, "--data-dir", _dir.File("default-saves")];
        var (code, err, output) = GameWindow.RunForOutput(args);
        Assert.True(r.Code == code, $"exit {code}, not {r.Code}: {err}");
        if (r.Code != 0)
        {
            // Said in one line (a machine with no sound card adds its own warning).
            Assert.Single(err.Trim().Split('\n'), l => !l.StartsWith("numbo: warn:", StringComparison.Ordinal));
            Assert.DoesNotContain("   at ", err);
        }
        if (r.Says is { } says) Assert.Contains(says, err);
        r.Holds?.Invoke(new Outcome(code, err, output, _dir.Path));
    }

    static (int, int) Size(string png)
    {
        using var bitmap = SKBitmap.Decode(png);
        return (bitmap.Width, bitmap.Height);
    }

    /// <summary>The share of the picture's bottom tenth that is meadow green.</summary>
    static double Green(string png)
    {
        using var bitmap = SKBitmap.Decode(png);
        var area = new SKRectI(0, bitmap.Height * 9 / 10, bitmap.Width, bitmap.Height);
        return GameWindow.Count(bitmap, area, c => c.Green > 150 && c.Red < 170 && c.Blue < 140) / (double)(area.Width * area.Height);
    }
}
