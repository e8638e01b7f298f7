/*
 * Records whether the tutorial's playground part is done, false at first.
 */
namespace Numbo.Game.State.Models;

public class TutorPlaygroundModel : SaveRecord
{
    public bool isComplete;
}
