/*
 * Records whether the tutorial's blocks game part is done, false at first.
 */
namespace Numbo.Game.State.Models;

public class TutorGameBlocksModel : SaveRecord
{
    public bool isComplete;
}
