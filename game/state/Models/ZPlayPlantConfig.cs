namespace Zaru.Playable;

/// <summary>The garden's configuration: where the plant drawings are and every plant kind.</summary>
public partial class ZPlayPlantConfig
{
    public string resourcePath = "";
    public string suffixSeed = "";
    public string suffixFruit = "";
    public List<ZPlayPlantModel> models = [];
}
