namespace Zaru.Playable;

/// <summary>A kind of plant the garden can grow, with its stages in order.</summary>
public partial class ZPlayPlantModel
{
    public string id = "";
    public List<ZPlayPlantStepModel> steps = [];
    public string doneResourcePath = "";
}
