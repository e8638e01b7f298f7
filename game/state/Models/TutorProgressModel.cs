namespace Numbo.Game.State.Models;

/// <summary>How far the child got through the guided first use; kept in "tutor.json".</summary>
public class TutorProgressModel : SaveRecord
{
    public TutorMenuModel menu = new();
    public TutorGameBlocksModel gameBlocks = new();
    public TutorSelectCharModel selectChar = new();
    public TutorPlaygroundModel playground = new();
}
