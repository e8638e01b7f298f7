/*
 * Answers id lookups by searching the configured lists afresh on each call; a missing
 * configuration or unknown id gives null.
 */
using Zaru.CharacterBuilding;
using Zaru.Playable;

namespace Zaru.Numbo;

/// <summary>The save catalog drawn from the builder's and the garden's configurations.</summary>
public sealed class ConfigSaveCatalog(ZChBuilderConfig? characters, ZPlayPlantConfig? plants) : ISaveCatalog
{
    public bool ChecksPlants => plants is { models.Count: > 0 };
    public bool ChecksParts => characters is { partModels.Count: > 0 };

    public int? PlantStepCount(string plantId) =>
        plants?.models.Find(m => m != null && SaveIds.Same(m.id, plantId))?.steps.Count;

    /// <summary>
    /// Part ids must match exactly, whereas plant ids are compared through SaveIds.Same.
    /// </summary>
    public IReadOnlyList<string>? PartSpriteIds(string partId) =>
        characters?.partModels.Find(m => m != null && m.id == partId)?.path;
}
