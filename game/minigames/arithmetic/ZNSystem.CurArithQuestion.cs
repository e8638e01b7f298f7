namespace Zaru.Numbo;

public partial class ZNSystem
{
    /// <summary>The counting game's record in force.</summary>
    public ZNArithGameQuestions.QuestionModel CurArithQuestion =>
        RecordInForce<ZNArithGameQuestions.QuestionModel>(ArithGameInfo.Id) ?? ZNArithGameQuestions.BuiltIn();
}
