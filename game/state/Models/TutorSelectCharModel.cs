namespace Numbo.Game.State.Models;

public class TutorSelectCharModel
{
    public bool isComplete;
}
