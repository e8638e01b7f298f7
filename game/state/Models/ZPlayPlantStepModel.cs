namespace Zaru.Playable;

/// <summary>One growth stage of a plant: its drawing and how many seconds it lasts.</summary>
public partial class ZPlayPlantStepModel
{
    public string resourcePath = "";
    public int duration;
}
