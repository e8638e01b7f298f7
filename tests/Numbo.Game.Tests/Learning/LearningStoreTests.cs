using System.Text.Json;
using Numbo.Game.State.Learning;
using Numbo.Game.Tests.State;
using Numbo.Tests.Shared;
using Assert = Xunit.Assert;

namespace Numbo.Game.Tests.Learning;

/// <summary>"learning.json": levels and play kept across starts, bounded after years, and read as far as it goes when damaged.</summary>
public sealed class LearningStoreTests : IDisposable
{
    static readonly Dictionary<string, int> Tops = new() { ["GameCompare"] = 6, ["GameOrdering"] = 7 };

    readonly TempDir _folder = new();
    DateTime _now = new(2027, 1, 4, 10, 0, 0);

    public void Dispose() => _folder.Dispose();

    LearningStore Open(RecordingSaveLog? log = null)
    {
        var store = new LearningStore(_folder.Path, () => _now, log);
        store.Load(Tops);
        return store;
    }

    [Fact]
    public void A_game_is_kept_in_its_day_and_the_level_it_moved_to_is_read_back_at_the_next_start()
    {
        var store = Open();
        Assert.Equal(1, store.LevelOf("GameCompare"));
        Assert.False(File.Exists(store.SavePath));      // nothing is written before the child plays

        Assert.Equal((1, 2), store.RecordGame("GameCompare", 5, 5, 41.4f, finished: true));
        _now = _now.AddHours(2);
        Assert.Equal((2, 2), store.RecordGame("GameCompare", 5, 4, 38.6f, finished: true));
        Assert.Equal((2, 2), store.RecordGame("GameCompare", 2, 1, 12f, finished: false));   // left before its end: kept, no move

        var log = new RecordingSaveLog();
        var again = Open(log);
        Assert.Empty(log.Warnings);
        Assert.Equal(2, again.LevelOf("GameCompare"));
        Assert.Equal(1, again.LevelOf("GameOrdering"));
        var game = again.Model.games.Single();
        var day = Assert.Single(game.days);
        Assert.Equal(("2027-01-04", 2, 12, 10, 92, 2), (day.from, day.games, day.rounds, day.right, day.seconds, day.level));
        Assert.Equal((5, 4), (game.last.rounds, game.last.right));   // waits for the next game at level 2
        Assert.True(File.Exists(again.SavePath + ".bak"));
    }

    [Fact]
    public void Three_years_of_daily_play_fold_into_weeks_and_years_and_every_game_and_second_is_still_counted()
    {
        var store = Open();
        var start = _now;
        const int Days = 3 * 365;
        for (var d = 0; d < Days; d++)
        {
            _now = start.AddDays(d);
            store.RecordGame("GameCompare", 5, 4, 60f, finished: true);
        }

        var game = Open().Model.games.Single();
        Assert.Equal(PlayHistory.DaysKept, game.days.Count);
        Assert.InRange(game.weeks.Count, PlayHistory.WeeksKept - 5, PlayHistory.WeeksKept);   // the last four weeks are still days
        Assert.Equal(["2027-01-01", "2028-01-01"], game.years.Select(y => y.from));   // all of 2027, the first week of 2028
        var all = game.days.Concat(game.weeks).Concat(game.years).ToList();
        Assert.Equal(Days, all.Sum(e => e.games));
        Assert.Equal(Days * 60, all.Sum(e => e.seconds));
        Assert.Equal(Days * 5, all.Sum(e => e.rounds));
        Assert.Equal(6, game.years[^1].level);                                 // the highest level played in that year
        Assert.Equal(all.OrderBy(e => e.from, StringComparer.Ordinal).Select(e => e.from), all.Select(e => e.from).Order(StringComparer.Ordinal));
        Assert.InRange(new FileInfo(store.SavePath).Length, 1, 16 * 1024);
    }

    /// <summary>Files a child's parent might find after a crash of the disk or a curious edit, and the levels each gives.</summary>
    public static TheoryData<string, string, int, int> DamagedFiles => new()
    {
        // what is in the file, what the warning says, compare level, train level
        { """{"version":1,"games":[{"id":"GameCompare","level":4,"days":[]},{"id":"GameOrdering","level":3,"days":[{"from":"2027-01""", "read in part", 4, 3 },
        { """{"games":[{"id":"GameCompare","level":"four"},{"id":"GameOrdering","level":3}]}""", "read in part", 1, 3 },
        { """{"games":[{"id":"GameCompare","level":99},{"id":"GameOrdering","level":-2}]}""", "level 99 -> 6", 6, 1 },
        { """{"games":[{"id":"GameCompare","level":3,"last":{"rounds":5,"right":9},"days":[{"from":"yesterday","games":1}]},{"id":"GameOrdering","level":2}]}""", "forgotten", 3, 2 },
        { """{"games":[{"id":"GameCompare","level":2},{"id":"GameCompare","level":5},{"level":4},null]}""", "listed again", 2, 1 },
        { """{"games":[{"id":"GameCompare","level":2,"days":[{"from":"2027-01-01","games":-3,"rounds":2,"right":7}]}]}""", "brought into range", 2, 1 },
        { "\0\0\0\0garbage", "could not be read", 1, 1 },
        { "[1,2,3]", "could not be read", 1, 1 },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_starts_each_game_at_the_level_it_still_reads_with_one_warning(string text, string said, int compare, int train)
    {
        File.WriteAllText(_folder.File("learning.json"), text);
        var log = new RecordingSaveLog();
        var store = Open(log);
        Assert.Equal((compare, train), (store.LevelOf("GameCompare"), store.LevelOf("GameOrdering")));
        var warning = Assert.Single(log.Warnings);
        Assert.Contains(said, warning);
        Assert.Contains("learning.json", warning);

        // The game goes on: the next game is kept and the file reads cleanly from then on.
        store.RecordGame("GameCompare", 5, 5, 30f, finished: true);
        var next = new RecordingSaveLog();
        Assert.Equal(Math.Min(compare + 1, 6), Open(next).LevelOf("GameCompare"));
        Assert.Empty(next.Warnings);
    }

    [Fact]
    public void An_unreadable_file_falls_back_to_its_backup_and_keeps_the_damaged_one_aside()
    {
        var store = Open();
        store.RecordGame("GameCompare", 5, 5, 30f, finished: true);
        store.RecordGame("GameCompare", 5, 5, 30f, finished: true);       // level 3 now; the backup holds level 2
        File.WriteAllText(store.SavePath, "{{{{");

        var log = new RecordingSaveLog();
        Assert.Equal(2, Open(log).LevelOf("GameCompare"));
        Assert.Contains("restored from its backup", Assert.Single(log.Warnings));
        Assert.Equal("{{{{", File.ReadAllText(store.SavePath + ".corrupt"));
        using var doc = JsonDocument.Parse(File.ReadAllText(store.SavePath));
        Assert.Equal(2, doc.RootElement.GetProperty("games")[0].GetProperty("level").GetInt32());
    }
}
