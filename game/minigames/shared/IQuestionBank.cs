using Numbo.Platform.Core;

namespace Numbo.Game.Minigames.Shared;

/// <summary>A game's question bank as the progress store holds it: the game's levels, easiest first.</summary>
public interface IQuestionBank
{
    /// <summary>
    /// The bank's sound records in order, level 1 first (or the game's built-in one alone); each refused record is
    /// logged by name.
    /// </summary>
    IReadOnlyList<object> Ladder(ILog? log);
}
