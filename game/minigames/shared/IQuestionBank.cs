using Numbo.Platform.Core;

namespace Numbo.Game.Minigames.Shared;

/// <summary>A game's question bank as the progress store holds it: it names the record in force.</summary>
public interface IQuestionBank
{
    /// <summary>The first sound record, or the game's built-in one; each refused record is logged by name.</summary>
    object RecordInForce(ILog? log);
}
