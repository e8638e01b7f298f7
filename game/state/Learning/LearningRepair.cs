namespace Numbo.Game.State.Learning;

/// <summary>
/// Checks "learning.json" as read, so that a hand-edited or damaged file never trips the games: entries without a
/// game are dropped, a game listed twice keeps its first entry, levels are brought into each game's range, and
/// counts that could not come from play are cleared. Each change is listed so it can be logged.
/// </summary>
public static class LearningRepair
{
    /// <param name="tops">The top level of each game the child can play, by id; a game not listed keeps its level if it is at least 1.</param>
    public static List<string> Repair(LearningModel model, IReadOnlyDictionary<string, int> tops)
    {
        var fixes = new List<string>();
        model.games ??= [];
        if (model.games.RemoveAll(g => g is null || string.IsNullOrWhiteSpace(g.id)) > 0) fixes.Add("games: entries without an id removed");
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < model.games.Count; i++)
        {
            if (seen.Add(model.games[i].id)) continue;
            fixes.Add($"games: {model.games[i].id} listed again, the first entry is kept");
            model.games.RemoveAt(i--);
        }
        foreach (var game in model.games) RepairGame(game, tops, fixes);
        RepairPlayTime(model, fixes);
        return fixes;
    }

    static void RepairGame(GameLearningModel game, IReadOnlyDictionary<string, int> tops, List<string> fixes)
    {
        var top = tops.TryGetValue(game.id, out var t) ? Math.Max(t, 1) : int.MaxValue;
        var level = Math.Clamp(game.level, 1, top);
        if (level != game.level)
        {
            fixes.Add($"{game.id}: level {game.level} -> {level}");
            game.level = level;
        }
        game.last ??= new();
        if (game.last.rounds < 0 || game.last.right < 0 || game.last.right > game.last.rounds)
        {
            fixes.Add($"{game.id}: last game of {game.last.rounds} rounds with {game.last.right} right is forgotten");
            game.last = new();
        }
        RepairTotals(game.id, "days", game.days ??= [], fixes);
        RepairTotals(game.id, "weeks", game.weeks ??= [], fixes);
        RepairTotals(game.id, "years", game.years ??= [], fixes);
    }

    static void RepairPlayTime(LearningModel model, List<string> fixes)
    {
        var limit = DailyPlay.Nearest(model.dailyLimit);
        if (limit != model.dailyLimit)
        {
            fixes.Add($"daily limit {model.dailyLimit} -> {limit} minutes");
            model.dailyLimit = limit;
        }
        model.playTime ??= new();
        if (model.playTime.seconds >= 0 && double.IsFinite(model.playTime.seconds)) return;
        fixes.Add($"today's play time {model.playTime.seconds} -> 0");
        model.playTime.seconds = 0;
    }

    static void RepairTotals(string id, string name, List<PlayTotalsModel> list, List<string> fixes)
    {
        if (list.RemoveAll(e => e is null || !PlayHistory.TryParse(e.from, out _)) > 0) fixes.Add($"{id}.{name}: entries without a date removed");
        var negative = false;
        foreach (var e in list)
        {
            if (e.games >= 0 && e.rounds >= 0 && e.right >= 0 && e.seconds >= 0 && e.level >= 0 && e.right <= e.rounds) continue;
            negative = true;
            e.games = Math.Max(e.games, 0);
            e.rounds = Math.Max(e.rounds, 0);
            e.right = Math.Clamp(e.right, 0, e.rounds);
            e.seconds = Math.Max(e.seconds, 0);
            e.level = Math.Max(e.level, 0);
        }
        if (negative) fixes.Add($"{id}.{name}: counts below zero, or more right than played, brought into range");
        list.Sort((a, b) => string.CompareOrdinal(a.from, b.from));
    }
}
