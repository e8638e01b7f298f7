namespace Numbo.Game.State.Progress;

/// <summary>What the game knows exists, used to check ids read from a save file before anything looks them up.</summary>
public interface ISaveCatalog
{
    /// <summary>False while the game has no plant list to check against; plant ids are then only checked for path safety.</summary>
    bool ChecksPlants { get; }

    /// <summary>False while the game has no part list to check against; part ids are then only checked for path safety.</summary>
    bool ChecksParts { get; }

    /// <summary>How many growth stages the plant has, or none when the game has no such plant.</summary>
    int? PlantStepCount(string plantId);

    /// <summary>The drawings a body part offers, first the default one; none when the game has no such part.</summary>
    IReadOnlyList<string>? PartSpriteIds(string partId);
}
