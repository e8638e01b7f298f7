namespace Numbo.Game.State.Learning;

/// <summary>
/// The day's play time against the child's daily limit. The time is counted by the game as it runs, never read off
/// the wall clock, and the day it belongs to only moves forward: a restart, a new window size or a clock set back
/// (even to the day before) keeps the minutes; the next day starts from nothing.
/// </summary>
public static class DailyPlay
{
    /// <summary>The limits a grown-up can choose, in minutes a day; 0 is no limit.</summary>
    public static readonly int[] Choices = [0, 15, 30, 45, 60];

    /// <summary>Brings the count to <paramref name="today"/> ("yyyy-MM-dd"): a later day starts again from nothing.</summary>
    public static void Roll(PlayTimeModel time, string today)
    {
        if (PlayHistory.TryParse(time.day, out _) && string.CompareOrdinal(today, time.day) <= 0) return;
        time.day = today;
        time.seconds = 0;
        time.released = false;
    }

    public static void Add(PlayTimeModel time, string today, double seconds)
    {
        Roll(time, today);
        if (seconds > 0 && double.IsFinite(seconds)) time.seconds += seconds;
    }

    /// <summary>True once today's play has reached the limit and no grown-up has let the child play on.</summary>
    public static bool IsReached(LearningModel model, string today)
    {
        Roll(model.playTime, today);
        return model.dailyLimit > 0 && !model.playTime.released && model.playTime.seconds >= model.dailyLimit * 60.0;
    }

    /// <summary>The allowed limit nearest to <paramref name="minutes"/> (the lower of two as near).</summary>
    public static int Nearest(int minutes) => Choices.OrderBy(c => Math.Abs((long)c - minutes)).ThenBy(c => c).First();
}
