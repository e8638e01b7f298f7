namespace Numbo.Game.State.Models;

/// <summary>The menu tour: which place is due next (0 blocks game, 1 character select, 2 playground).</summary>
public class TutorMenuModel : SaveRecord
{
    /// <summary>The highest step of the menu tour.</summary>
    public const int LastStep = 2;

    public int curIdx;
    public bool isComplete;
}
