namespace Numbo.Game.State.Learning;

/// <summary>What is written to "learning.json": for each game with rounds, the child's level and what they played.</summary>
public sealed class LearningModel
{
    /// <summary>The file's format, for a later game that keeps more; also what is left to read of a file cut off in its games.</summary>
    public int version = 1;

    public List<GameLearningModel> games = [];
}
