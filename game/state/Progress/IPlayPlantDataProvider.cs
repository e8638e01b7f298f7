using Numbo.Framework.Core.Engine;
using Numbo.Game.State.Models;

namespace Numbo.Game.State.Progress;

/// <summary>What the garden needs from the progress store: the plant kinds, each bed's growth and the speed-up price.</summary>
public interface IPlayPlantDataProvider : ISystem
{
    PlantConfig PlantConfig { get; }
    PlantProgressModel GetPlantProgress(string id);
    int GetPlantCost(string id);
}
