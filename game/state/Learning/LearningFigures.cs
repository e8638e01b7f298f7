namespace Numbo.Game.State.Learning;

/// <summary>One game as the grown-ups' corner shows it: the level now, whether it is kept there, and what was played.</summary>
public sealed record GameFigures(string Id, int Level, bool Fixed, int Games, int Rounds, int Right)
{
    /// <summary>The share of rounds right at the first try, from 0 to 1; none before any round.</summary>
    public double? RightShare => Rounds > 0 ? (double)Right / Rounds : null;
}

/// <summary>One day of the corner's chart, every game added up.</summary>
public sealed record DayFigures(DateTime Day, int Seconds, int Rounds, int Right)
{
    public bool Played => Seconds > 0 || Rounds > 0;

    /// <summary>Whole minutes, a started minute counted once some play happened.</summary>
    public int Minutes => Seconds <= 0 ? 0 : Math.Max(1, (int)Math.Round(Seconds / 60.0, MidpointRounding.AwayFromZero));

    public double? RightShare => Rounds > 0 ? (double)Right / Rounds : null;
}

/// <summary>The figures of the grown-ups' corner, worked out from "learning.json" as it stands.</summary>
public static class LearningFigures
{
    public const int ChartDays = 14;

    /// <summary>A game's totals over all its history (days, weeks and years).</summary>
    public static GameFigures ForGame(LearningStore store, string gameId)
    {
        var game = store.Model.games.Find(g => g.id == gameId);
        var all = game is null ? [] : game.days.Concat(game.weeks).Concat(game.years).ToList();
        return new GameFigures(gameId, store.LevelOf(gameId), store.IsFixed(gameId),
            all.Sum(e => e.games), all.Sum(e => e.rounds), all.Sum(e => e.right));
    }

    /// <summary>The last <paramref name="count"/> days up to <paramref name="today"/>, oldest first, a day without play included.</summary>
    public static IReadOnlyList<DayFigures> LastDays(LearningModel model, DateTime today, int count = ChartDays)
    {
        var first = today.Date.AddDays(1 - count);
        var days = new List<DayFigures>(count);
        for (var i = 0; i < count; i++)
        {
            var key = PlayHistory.Format(first.AddDays(i));
            long seconds = 0, rounds = 0, right = 0;
            foreach (var game in model.games)
            foreach (var day in game.days)
            {
                if (day.from != key) continue;
                seconds += day.seconds;
                rounds += day.rounds;
                right += day.right;
            }
            days.Add(new DayFigures(first.AddDays(i), Clamp(seconds), Clamp(rounds), Clamp(right)));
        }
        return days;
    }

    static int Clamp(long n) => (int)Math.Clamp(n, 0, int.MaxValue);
}
