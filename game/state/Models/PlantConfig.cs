namespace Numbo.Game.State.Models;

/// <summary>The garden's configuration: where the plant drawings are and every plant kind.</summary>
public partial class PlantConfig
{
    public string resourcePath = "";
    public string suffixSeed = "";
    public string suffixFruit = "";
    public List<PlantModel> models = [];
}
