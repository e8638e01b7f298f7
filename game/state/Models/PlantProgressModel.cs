namespace Numbo.Game.State.Models;

/// <summary>Growth of the plant in one soil bed; an empty bed has no plant id and zeros.</summary>
public class PlantProgressModel : SaveRecord
{
    public string id = "";
    public string plantId = "";
    public int stepIdx;
    public int lastDuration;
    /// <summary>Local clock ticks when the child last left the playground; 0 when nothing is pending.</summary>
    public long lastSavedTicks;
    public bool isDone;
}
