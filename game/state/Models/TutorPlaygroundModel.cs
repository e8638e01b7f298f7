namespace Numbo.Game.State.Models;

public class TutorPlaygroundModel
{
    public bool isComplete;
}
