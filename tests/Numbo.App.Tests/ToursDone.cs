using Numbo.Game.State.Progress;

namespace Numbo.App.Tests;

/// <summary>A save of a child who has finished every tutor's tour, so each place answers a tap at once.</summary>
static class ToursDone
{
    public static void Mark(ProgressStore store)
    {
        store.TutorProgress.gameBlocks.isComplete = true;
        store.TutorProgress.selectChar.isComplete = true;
        store.TutorProgress.menu.curIdx = 2;
        store.TutorProgress.menu.isComplete = true;
        store.TutorProgress.playground.isComplete = true;
    }
}
