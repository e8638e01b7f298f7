namespace Zaru.Numbo;

/// <summary>A game's question bank as the progress store holds it: it names the record in force.</summary>
public interface IZNQuestionBank
{
    /// <summary>The first sound record, or the game's built-in one; each refused record is logged by name.</summary>
    object RecordInForce(Platform.ILog? log);
}
