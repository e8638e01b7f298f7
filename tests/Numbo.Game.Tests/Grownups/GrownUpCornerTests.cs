using System.Text.Json;
using Numbo.Game.Minigames.Compare;
using Numbo.Game.State.Learning;
using Numbo.Game.Tests.Menu;
using Numbo.Game.UI.Grownups;
using Numbo.Platform.Headless;
using Numbo.Tests.Shared;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Grownups;

/// <summary>The grown-ups' corner opened from the menu's settings over a child's history written by hand.</summary>
public sealed class GrownUpCornerTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    static readonly DateTime Today = new(2026, 6, 14, 10, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// Three games over three weeks, today the 14th of June. By hand:
    /// more or less: 2+1+3+4 = 10 games, 8+5+9+10 = 32 of 10+5+15+20 = 50 rounds right at the first try, 64 %;
    /// number blocks (kept at level 2): 1+2 = 3 games, 2+7 = 9 of 4+8 = 12, 75 %;
    /// who is where: 1 game, 1 of 5, 20 %, played on the 31st of May, outside the chart's days (1 to 14 June).
    /// The chart: the 10th 300+200 s = 8 min and 10 of 14 = 71 %; the 12th 150 s = 3 min (2.5 rounded up), 100 %;
    /// the 13th 420 s = 7 min, 7 of 8 = 88 %; the 14th 540 s = 9 min, 9 of 15 = 60 %; its scale up to 10 minutes.
    /// </summary>
    const string History = """
        {"version":1,"dailyLimit":30,"playTime":{"day":"2026-06-14","seconds":600},"games":[
        {"id":"GameCompare","level":3,"days":[
         {"from":"2026-06-10","games":2,"rounds":10,"right":8,"seconds":300,"level":2},
         {"from":"2026-06-12","games":1,"rounds":5,"right":5,"seconds":150,"level":3},
         {"from":"2026-06-14","games":3,"rounds":15,"right":9,"seconds":540,"level":3}],
         "weeks":[{"from":"2026-05-04","games":4,"rounds":20,"right":10,"seconds":900,"level":1}]},
        {"id":"GameArrangeBlocks","level":2,"fixedLevel":true,"days":[
         {"from":"2026-06-10","games":1,"rounds":4,"right":2,"seconds":200,"level":2},
         {"from":"2026-06-13","games":2,"rounds":8,"right":7,"seconds":420,"level":2}]},
        {"id":"GameOrdinal","level":1,"days":[{"from":"2026-05-31","games":1,"rounds":5,"right":1,"seconds":120,"level":1}]}]}
        """;

    MenuGame Open()
    {
        var game = MenuGame.WithTourDone(_dir.Path, beforeStart: host =>
        {
            host.Clock.Set(Today);
            File.WriteAllText(Path.Combine(_dir.Path, "learning.json"), History);
        });
        GrownUps.OpenCorner(game.Host);
        return game;
    }

    static string Cell(HeadlessHost host, string gameId, string column) => host.Text($"{GrownUps.Card}/Row {gameId}/{column}")!;

    [Fact]
    public void Each_games_line_shows_the_figures_worked_out_by_hand_in_english_and_in_german()
    {
        var game = Open();
        var host = game.Host;
        // game, level now, kept or moving, games, right at the first try
        (string Id, string Level, string Keep, string Games, string Right)[] expected =
        [
            ("GameCompare", "3 /", "Moves", "10", "64 %"),
            ("GameArrangeBlocks", "2 /", "Kept", "3", "75 %"),
            ("GameOrdinal", "1 /", "Moves", "1", "20 %"),
            ("GameOrdering", "1 /", "Moves", "0", "–"),
        ];
        foreach (var row in expected)
        {
            Assert.StartsWith(row.Level, Cell(host, row.Id, "Level"));
            Assert.Equal((row.Keep, row.Games, row.Right), (Cell(host, row.Id, "Keep"), Cell(host, row.Id, "Games"), Cell(host, row.Id, "Right")));
        }
        Assert.Equal("More or Less", Cell(host, "GameCompare", "Name"));
        Assert.Equal("Play time a day (today so far: 10 min)", host.Text(GrownUps.Card + "/Limit"));
        Assert.True(host.IsVisible(GrownUps.Card + "/Limit 30/Fill"));

        game.Settings.Language = "de";
        host.Step();
        Assert.Equal("Mehr oder weniger", Cell(host, "GameCompare", "Name"));
        Assert.Equal(("Fest", "Wandert"), (Cell(host, "GameArrangeBlocks", "Keep"), Cell(host, "GameCompare", "Keep")));
        Assert.Equal("Spiele", host.Text(GrownUps.Card + "/Header corner_games"));
        Assert.StartsWith("Letzte 14 Tage (1. Juni – 14. Juni)", host.Text(GrownUps.Card + "/Chart/Title"));
    }

    [Fact]
    public void The_chart_has_a_bar_and_a_dot_for_each_day_played_in_the_last_fourteen_and_a_gap_for_the_others()
    {
        var host = Open().Host;
        var chart = host.Get(GrownUps.Card + "/Chart").Get<PlayChart>()!;
        Assert.Equal("Last 14 days (1 Jun – 14 Jun)", host.Text(GrownUps.Card + "/Chart/Title"));
        Assert.Equal(10, chart.TopMinutes);
        Assert.Equal("10 min", host.Text(GrownUps.Card + "/Chart/Minutes 2"));
        // day of June, minutes, percent right at the first try
        var played = new Dictionary<int, (int Minutes, int Percent)> { [10] = (8, 71), [12] = (3, 100), [13] = (7, 88), [14] = (9, 60) };
        var plot = host.ScreenRect(GrownUps.Card + "/Chart/Grid 0");   // the line of 0 minutes and 0 %
        var top = host.ScreenRect(GrownUps.Card + "/Chart/Grid 2");    // the line of 10 minutes and 100 %
        var up = top.Center.Y - plot.Center.Y;    // the screen's way up, and ten minutes' height
        for (var i = 0; i < LearningFigures.ChartDays; i++)
        {
            Assert.Equal((i + 1).ToString(), host.Text($"{GrownUps.Card}/Chart/Day {i}"));
            var bar = $"{GrownUps.Card}/Chart/Bar {i}";
            var dot = $"{GrownUps.Card}/Chart/Dot {i}";
            if (!played.TryGetValue(i + 1, out var day))
            {
                Assert.False(host.IsVisible(bar), $"no bar on the {i + 1}th");
                Assert.False(host.IsVisible(dot), $"no dot on the {i + 1}th");
                continue;
            }
            Assert.Equal(day.Minutes, chart.Days[i].Minutes);
            Assert.Equal(day.Percent, (int)Math.Round(chart.Days[i].RightShare!.Value * 100, MidpointRounding.AwayFromZero));
            // Drawn to the scales: the bar from the 0 line up to its minutes, the dot's middle at its share.
            var barRect = host.ScreenRect(bar);
            var barBottom = up < 0 ? barRect.YMax : barRect.Y;
            Assert.InRange(barRect.Height, MathF.Abs(up) * day.Minutes / 10f - 1f, MathF.Abs(up) * day.Minutes / 10f + 1f);
            Assert.InRange(barBottom, plot.Center.Y - 1f, plot.Center.Y + 1f);
            var dotAt = plot.Center.Y + up * day.Percent / 100f;
            Assert.InRange(host.ScreenRect(dot).Center.Y, dotAt - 2f, dotAt + 2f);
        }
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(900, 900)]
    [InlineData(2560, 1080)]
    [InlineData(1136, 640)]
    public void At_every_window_shape_the_corner_is_whole_on_screen_and_its_parts_do_not_overlap(int width, int height)
    {
        var game = Open();
        var host = game.Host;
        host.Resize(width, height);
        host.Run(2);
        string[] parts = [GrownUps.Card + "/Close", GrownUps.Card + "/Chart", GrownUps.Card + "/Limit 0", GrownUps.Card + "/Limit 60",
            GrownUps.Card + "/Row GameCompare", GrownUps.Card + "/Row GameCarry", GrownUps.Card + "/Header corner_right"];
        foreach (var part in parts)
        {
            var r = host.ScreenRect(part);
            Assert.True(r.X >= 0 && r.Y >= 0 && r.XMax <= width && r.YMax <= height, $"{part} at {r} leaves the {width}x{height} window");
        }
        for (var a = 0; a < parts.Length; a++)
        for (var b = a + 1; b < parts.Length; b++)
            Assert.False(host.ScreenRect(parts[a]).Overlaps(host.ScreenRect(parts[b])), $"{parts[a]} overlaps {parts[b]}");
    }

    [Fact]
    public void Keeping_a_level_and_choosing_a_limit_are_written_at_once_and_a_kept_level_stays_after_a_perfect_game()
    {
        var game = Open();
        game.Host.Tap($"{GrownUps.Card}/Row {CompareGameInfo.Id}/Keep");
        game.Host.Tap(GrownUps.Card + "/Limit 45");
        Assert.Equal("Kept", Cell(game.Host, CompareGameInfo.Id, "Keep"));
        using (var file = JsonDocument.Parse(File.ReadAllText(Path.Combine(_dir.Path, "learning.json"))))
        {
            Assert.Equal(45, file.RootElement.GetProperty("dailyLimit").GetInt32());
            var compare = file.RootElement.GetProperty("games").EnumerateArray().Single(g => g.GetProperty("id").GetString() == CompareGameInfo.Id);
            Assert.True(compare.GetProperty("fixedLevel").GetBoolean());
        }

        // The level rule leaves a kept level where it is, and moves it again once it is let go.
        var learning = game.System.Learning;
        Assert.Equal((3, 3), learning.RecordGame(CompareGameInfo.Id, 5, 5, 40, finished: true));
        game.Host.Tap($"{GrownUps.Card}/Row {CompareGameInfo.Id}/Keep");
        Assert.Equal("Moves", Cell(game.Host, CompareGameInfo.Id, "Keep"));
        Assert.Equal((3, 4), learning.RecordGame(CompareGameInfo.Id, 5, 5, 40, finished: true));
    }
}

/// <summary>The corner in a family: every child on its own chip, and one child's progress started again behind the gate and a second question.</summary>
public sealed class GrownUpCornerFamilyTests : IDisposable
{
    readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void The_corner_shows_each_childs_own_figures_and_a_reset_keeps_the_old_files_aside_and_starts_the_child_afresh()
    {
        var game = MenuGame.WithTourDone(_dir.Path);
        game.System.RecordGame(CompareGameInfo.Id, 5, 4, 60, finished: true);
        game.System.ChangeCoins(7);
        var coins = game.System.Coins;
        Numbo.Game.Tests.Children.Family.AddChild(game);
        GrownUps.OpenCorner(game.Host);
        var host = game.Host;
        Assert.Equal(("Child 1", "Child 2"), (host.Text(GrownUps.Card + "/Child0"), host.Text(GrownUps.Card + "/Child1")));
        Assert.False(host.IsVisible(GrownUps.Card + "/Child2"));
        Assert.Equal("1", host.Text($"{GrownUps.Card}/Row {CompareGameInfo.Id}/Games"));
        host.Tap(GrownUps.Card + "/Child1");
        Assert.Equal("0", host.Text($"{GrownUps.Card}/Row {CompareGameInfo.Id}/Games"));
        host.Tap(GrownUps.Card + "/Child0");
        Assert.Equal("80 %", host.Text($"{GrownUps.Card}/Row {CompareGameInfo.Id}/Right"));

        // The hold and the answer ask once more; "keep" keeps everything.
        GrownUps.Hold(host, GrownUps.Card + "/Reset");
        Assert.False(host.IsVisible(GrownUps.Card + "/ResetAsk/Box"));
        GrownUps.Answer(host);
        Assert.Contains("Child 1", host.Text(GrownUps.Card + "/ResetAsk/Box/Text"));
        host.Tap(GrownUps.Card + "/ResetAsk/Box/No");
        Assert.False(host.IsVisible(GrownUps.Card + "/ResetAsk/Box"));
        Assert.Equal(coins, game.System.Coins);

        GrownUps.Hold(host, GrownUps.Card + "/Reset");
        GrownUps.Answer(host);
        host.Tap(GrownUps.Card + "/ResetAsk/Box/Yes");
        game.RunUntilLoadedAgain(Numbo.Game.State.Constants.SceneMenu);

        // The old files are in "removed/", whole; the child starts as a fresh install does, the other child untouched.
        var aside = Directory.GetDirectories(Path.Combine(_dir.Path, "removed")).Single();
        Assert.Contains("\"right\":4", File.ReadAllText(Path.Combine(aside, "learning.json")));
        Assert.True(File.Exists(Path.Combine(aside, "zn.json")));
        Assert.Equal(1, game.System.CurrentChild.n);
        Assert.Equal(Numbo.Game.State.Constants.InitCoins, game.System.Coins);
        Assert.Equal(0, LearningFigures.ForGame(game.System.Learning, CompareGameInfo.Id).Games);
        Assert.Equal(2, game.System.Roster.Children.Count);
        Assert.False(game.Settings.Corner!.IsOpen);
    }
}
