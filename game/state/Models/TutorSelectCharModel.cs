/*
 * Records whether the tutorial's character select part is done, false at first.
 */
namespace Numbo.Game.State.Models;

public class TutorSelectCharModel : SaveRecord
{
    public bool isComplete;
}
