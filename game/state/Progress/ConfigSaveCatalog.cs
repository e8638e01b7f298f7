/*
 * Answers each question straight from the configurations at call time, treating a null
 * configuration like an empty one.
 */
using Numbo.Game.State.Models;

namespace Numbo.Game.State.Progress;

/// <summary>The save catalog drawn from the builder's and the garden's configurations.</summary>
public sealed class ConfigSaveCatalog(BuilderConfig? characters, PlantConfig? plants) : ISaveCatalog
{
    public bool ChecksPlants => plants is { models.Count: > 0 };
    public bool ChecksParts => characters is { partModels.Count: > 0 };

    /// <summary>
    /// Null means unknown; a plant listed without stages gives 0, which the repair treats alike.
    /// </summary>
    public int? PlantStepCount(string plantId) =>
        plants?.models.Find(m => m != null && SaveIds.Same(m.id, plantId))?.steps.Count;

    public IReadOnlyList<string>? PartSpriteIds(string partId) =>
        characters?.partModels.Find(m => m != null && m.id == partId)?.path;
}
