namespace Numbo.Game.State.Models;

/// <summary>A kind of plant the garden can grow, with its stages in order.</summary>
public partial class PlantModel
{
    public string id = "";
    public List<PlantStepModel> steps = [];
    public string doneResourcePath = "";
}
