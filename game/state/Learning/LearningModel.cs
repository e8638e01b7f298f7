namespace Numbo.Game.State.Learning;

/// <summary>What is written to "learning.json": for each game with rounds, the child's level and what they played.</summary>
public sealed class LearningModel
{
    /// <summary>The file's format, for a later game that keeps more; also what is left to read of a file cut off in its games.</summary>
    public int version = 1;

    public List<GameLearningModel> games = [];

    /// <summary>Minutes the child may play a day, one of <see cref="DailyPlay.Choices"/>; 0 is no limit.</summary>
    public int dailyLimit;

    /// <summary>Today's play so far, against <see cref="dailyLimit"/>.</summary>
    public PlayTimeModel playTime = new();
}
