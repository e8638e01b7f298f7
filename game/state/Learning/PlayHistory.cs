using System.Globalization;

namespace Numbo.Game.State.Learning;

/// <summary>
/// A game's history of play, kept small for years: the last four weeks day by day, the two years before that week
/// by week, and anything older year by year. Each entry adds up what it folds in, so no game or second is lost.
/// </summary>
public static class PlayHistory
{
    public const int DaysKept = 28;
    public const int WeeksKept = 104;
    public const string DateFormat = "yyyy-MM-dd";

    /// <summary>Adds what was played on <paramref name="today"/> to its day, then folds what has grown old.</summary>
    public static void Add(GameLearningModel game, DateTime today, PlayTotalsModel played)
    {
        played.from = Format(today.Date);
        Into(game.days, played);
        Fold(game, today);
    }

    /// <summary>Folds days older than <see cref="DaysKept"/> into their weeks, and weeks older than <see cref="WeeksKept"/> into their years.</summary>
    public static void Fold(GameLearningModel game, DateTime today)
    {
        var oldestDay = today.Date.AddDays(1 - DaysKept);
        MoveOlder(game.days, game.weeks, oldestDay, WeekOf);
        var oldestWeek = WeekOf(today.Date).AddDays(-7 * (WeeksKept - 1));
        MoveOlder(game.weeks, game.years, oldestWeek, d => new DateTime(d.Year, 1, 1));
    }

    /// <summary>The Monday of the week the day falls in.</summary>
    public static DateTime WeekOf(DateTime day) => day.Date.AddDays(-(((int)day.DayOfWeek + 6) % 7));

    public static string Format(DateTime day) => day.ToString(DateFormat, CultureInfo.InvariantCulture);

    public static bool TryParse(string? text, out DateTime day) =>
        DateTime.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out day);

    static void MoveOlder(List<PlayTotalsModel> from, List<PlayTotalsModel> into, DateTime oldestKept, Func<DateTime, DateTime> bucket)
    {
        for (var i = from.Count - 1; i >= 0; i--)
        {
            if (!TryParse(from[i].from, out var day) || day >= oldestKept) continue;
            var entry = from[i];
            from.RemoveAt(i);
            entry.from = Format(bucket(day));
            Into(into, entry);
        }
    }

    /// <summary>Adds the entry to the one of the same date, or puts it in date order.</summary>
    static void Into(List<PlayTotalsModel> list, PlayTotalsModel entry)
    {
        var at = list.Count;
        for (var i = 0; i < list.Count; i++)
        {
            var order = string.CompareOrdinal(list[i].from, entry.from);
            if (order == 0)
            {
                list[i].Add(entry);
                return;
            }
            if (order > 0)
            {
                at = i;
                break;
            }
        }
        list.Insert(at, entry);
    }
}
