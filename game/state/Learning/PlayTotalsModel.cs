namespace Numbo.Game.State.Learning;

/// <summary>What the child played of one game over a day, a week or a year.</summary>
public sealed class PlayTotalsModel
{
    /// <summary>The first day the entry counts, as "yyyy-MM-dd".</summary>
    public string from = "";

    /// <summary>Games played to their end.</summary>
    public int games;

    /// <summary>Rounds played, in finished games and in games left before their end.</summary>
    public int rounds;

    /// <summary>Of those, the rounds answered right at the first try.</summary>
    public int right;

    /// <summary>Seconds spent in the game.</summary>
    public int seconds;

    /// <summary>The highest level played.</summary>
    public int level;

    /// <summary>Adds another entry's counts to this one.</summary>
    public void Add(PlayTotalsModel other)
    {
        games = Sum(games, other.games);
        rounds = Sum(rounds, other.rounds);
        right = Sum(right, other.right);
        seconds = Sum(seconds, other.seconds);
        level = Math.Max(level, other.level);
    }

    /// <summary>Counts never wrap round, however long a child plays.</summary>
    public static int Sum(int a, int b) => (int)Math.Clamp((long)a + b, 0, int.MaxValue);
}
