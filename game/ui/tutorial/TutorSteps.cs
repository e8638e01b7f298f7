using Numbo.Game.State.Progress;

namespace Numbo.Game.UI.Tutorial;

/// <summary>
/// How the other tutorials move the tour on. The tour only ever moves forward: finishing the blocks
/// tutorial again later (or out of order) must never send the menu back to an earlier step.
/// </summary>
public static class TutorSteps
{
    /// <summary>The blocks tutorial is done: the menu's next step is the stage. Saves at once.</summary>
    public static void CompleteBlocks(ProgressSystem system)
    {
        var tutor = system.TutorProgress;
        tutor.gameBlocks.isComplete = true;
        tutor.menu.curIdx = Math.Max(tutor.menu.curIdx, 1);
        system.SaveProgress();
    }

    /// <summary>The character-select tutorial is done: the menu's next step is the playground. Saves at once.</summary>
    public static void CompleteSelectCharacter(ProgressSystem system)
    {
        var tutor = system.TutorProgress;
        tutor.selectChar.isComplete = true;
        tutor.menu.curIdx = Math.Max(tutor.menu.curIdx, 2);
        system.SaveProgress();
    }
}
