using Numbo.Game.State.Models;

namespace Numbo.Game.State.Progress;

/// <summary>
/// How much a progress file may hold, far above what any child makes by playing: beyond it the friends' screen and
/// the playground would slow to a crawl. What lies beyond is left out of the game (the file as it was is kept aside
/// by the repair that cuts it) and the file is written back within the limits.
/// </summary>
public static class SaveLimits
{
    public const int Characters = 1000;
    public const int PartsPerCharacter = 32;
    public const int Beds = 100;
    public const int Unlocks = 1000;
    public const int PlayObjects = 2000;
    public const int ValuesPerObject = 32;

    /// <summary>The longest id or saved value: ids are a few dozen letters; the coin text is shorter still.</summary>
    public const int TextLength = 256;

    /// <summary>Cuts the record's lists and leaves out entries with over-long texts; each cut is listed.</summary>
    public static void Apply(ProgressSystem.ProgressModel progress, List<string> fixes)
    {
        if (TooLong(progress.c))
        {
            fixes.Add($"c: a coin text of {progress.c.Length} letters is not read");
            progress.c = "";
        }
        Cut(progress.ch, Characters, "ch", fixes);
        LeaveOut(progress.ch, c => TooLong(c.id), "ch: characters with an over-long id", fixes);
        foreach (var character in progress.ch)
        {
            if (character?.parts is not { } parts) continue;
            Cut(parts, PartsPerCharacter, $"ch {character.id} parts", fixes);
            LeaveOut(parts, p => TooLong(p.id), $"ch {character.id}: parts with an over-long id", fixes);
        }
        Cut(progress.plantProgress, Beds, "plantProgress", fixes);
        LeaveOut(progress.plantProgress, p => TooLong(p.id) || TooLong(p.plantId), "plantProgress: beds with an over-long text", fixes);
        Cut(progress.unlPlayObjs, Unlocks, "unlPlayObjs", fixes);
        LeaveOut(progress.unlPlayObjs, TooLong, "unlPlayObjs: over-long ids", fixes);
        if (progress.play?.objs is not { } objs) return;
        Cut(objs, PlayObjects, "play.objs", fixes);
        foreach (var obj in objs)
            if (obj?.kv is { } kv) Cut(kv, ValuesPerObject, $"play.objs {obj.id} kv", fixes);
        LeaveOut(objs, o => TooLong(o.id) || TooLong(o.facId) || TooLong(o.parentId) || (o.kv?.Exists(p => p != null && (TooLong(p.k) || TooLong(p.v))) ?? false),
            "play.objs: objects with an over-long text", fixes);
    }

    public static bool TooLong(string? text) => text is { Length: > TextLength };

    static void Cut<T>(List<T> list, int limit, string what, List<string> fixes)
    {
        if (list.Count <= limit) return;
        fixes.Add($"{what}: {list.Count - limit} entries beyond the first {limit} left out");
        list.RemoveRange(limit, list.Count - limit);
    }

    static void LeaveOut<T>(List<T> list, Func<T, bool> tooLong, string what, List<string> fixes)
    {
        var removed = list.RemoveAll(entry => entry != null && tooLong(entry));
        if (removed > 0) fixes.Add($"{what} left out: {removed}");
    }
}
