using Vexo.Core;

namespace Zaru.Playable;

/// <summary>What the garden needs from the progress store: the plant kinds, each bed's growth and the speed-up price.</summary>
public interface IPlayPlantDataProvider : ISystem
{
    ZPlayPlantConfig PlantConfig { get; }
    ZPlayPlantProgressModel GetPlantProgress(string id);
    int GetPlantCost(string id);
}
