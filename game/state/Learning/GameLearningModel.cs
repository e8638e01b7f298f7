namespace Numbo.Game.State.Learning;

/// <summary>One game's part of "learning.json".</summary>
public sealed class GameLearningModel
{
    /// <summary>The game's id (its scene id).</summary>
    public string id = "";

    /// <summary>The level the child plays next, from 1.</summary>
    public int level = 1;

    /// <summary>Set by a grown-up: the level stays where it is, however the child plays.</summary>
    public bool fixedLevel;

    /// <summary>
    /// The last finished game at this level, which the next one may join to move the level ("two games in a row");
    /// no rounds when there is none, as right after the level moved.
    /// </summary>
    public GameResultModel last = new();

    /// <summary>The recent days, one entry a day played, oldest first.</summary>
    public List<PlayTotalsModel> days = [];

    /// <summary>Older days folded into their week (from its Monday), oldest first.</summary>
    public List<PlayTotalsModel> weeks = [];

    /// <summary>Older weeks still, folded into their year (from the first of January), oldest first.</summary>
    public List<PlayTotalsModel> years = [];
}
