namespace Zaru.Numbo;

public partial class ZNSystem
{
    // Each minigame points its cursor at its bank's record in force; a new game adds its line here.
    partial void StartQuestionCursors()
    {
        StartBlockQuestions();
    }
}
