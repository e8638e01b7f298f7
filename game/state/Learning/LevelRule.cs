namespace Numbo.Game.State.Learning;

/// <summary>
/// How a game's level follows the child: up one after a game with every round right at the first try, or after
/// two games in a row at the same level with at most one round missed each; down one after two games in a row
/// where more than half the rounds were missed; never below 1 or above the game's top level. A game that moves
/// the level, or would have but for the top or the bottom, starts the count of games in a row again.
/// </summary>
public static class LevelRule
{
    /// <summary>The level after <paramref name="game"/>, and the game the next one may join (none after a move).</summary>
    /// <param name="waiting">The last game at this level that has not yet moved it; empty when there is none.</param>
    public static (int Level, GameResultModel Waiting) After(int level, int top, GameResultModel waiting, GameResultModel game)
    {
        top = Math.Max(top, 1);
        level = Math.Clamp(level, 1, top);
        if (game.IsEmpty) return (level, waiting);
        var pair = !waiting.IsEmpty;
        if (game.Missed <= 0 || (pair && waiting.Missed <= 1 && game.Missed <= 1)) return (Math.Min(level + 1, top), new());
        if (pair && MostlyMissed(waiting) && MostlyMissed(game)) return (Math.Max(level - 1, 1), new());
        return (level, new GameResultModel(game.rounds, game.right));
    }

    /// <summary>More than half the rounds were missed.</summary>
    public static bool MostlyMissed(GameResultModel game) => 2L * game.Missed > game.rounds;
}
