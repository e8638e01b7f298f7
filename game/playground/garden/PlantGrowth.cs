using Numbo.Game.State.Models;

namespace Numbo.Game.Playground.Garden;

/// <summary>
/// What a bed's record says about time: resetting it, stamping when the child went away, and counting the time away
/// as growth. Time away is whole seconds, never less than nothing (a clock set back) and never more than the plant
/// still needs (a clock set far ahead), so a record can neither shrink nor overflow.
/// </summary>
public static class PlantGrowth
{
    public static void Reset(this PlantProgressModel record)
    {
        record.plantId = "";
        record.stepIdx = 0;
        record.lastDuration = 0;
        record.lastSavedTicks = 0;
        record.isDone = false;
    }

    /// <summary>Stamps the moment the child went away; a stamp already waiting is kept, so the earliest one counts.</summary>
    public static void StampAway(this PlantProgressModel record, DateTime now, bool keepPending)
    {
        if (keepPending && record.lastSavedTicks > 0) return;
        record.lastSavedTicks = now.Ticks;
    }

    /// <summary>
    /// Adds the whole seconds since the stamp to the growth, at most <paramref name="remaining"/>, and clears the
    /// stamp. Returns the seconds the clock showed (negative when it was set back), or none when nothing was pending.
    /// </summary>
    public static long? AddTimeAway(this PlantProgressModel record, DateTime now, int remaining)
    {
        if (string.IsNullOrEmpty(record.plantId) || record.lastSavedTicks <= 0) return null;
        var seconds = (now.Ticks - record.lastSavedTicks) / TimeSpan.TicksPerSecond;
        record.lastSavedTicks = 0;
        var added = Math.Clamp(seconds, 0L, Math.Max(remaining, 0));
        record.lastDuration = (int)Math.Min((long)Math.Max(record.lastDuration, 0) + added, int.MaxValue);
        return seconds;
    }
}
