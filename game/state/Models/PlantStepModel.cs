namespace Numbo.Game.State.Models;

/// <summary>One growth stage of a plant: its drawing and how many seconds it lasts.</summary>
public partial class PlantStepModel
{
    public string resourcePath = "";
    public int duration;
}
