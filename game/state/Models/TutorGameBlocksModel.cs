namespace Numbo.Game.State.Models;

public class TutorGameBlocksModel
{
    public bool isComplete;
}
