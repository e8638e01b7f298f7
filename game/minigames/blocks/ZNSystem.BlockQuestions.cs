namespace Zaru.Numbo;

public partial class ZNSystem
{
    /// <summary>Scene data: the blocks question bank; when the template sets none it is read from the game's data.</summary>
    public ZNBlocksGameQuestions? blockQuestions;

    /// <summary>The blocks record in force: the bank's first sound record.</summary>
    public ZNBlocksGameQuestions.QuestionModel CurBlockQuestion { get; private set; } = ZNBlocksGameQuestions.BuiltIn();

    void StartBlockQuestions()
    {
        blockQuestions ??= ZNBlocksGameQuestions.Load(Runtime);
        CurBlockQuestion = blockQuestions.CurrentQuestion(Runtime.Log);
    }
}
