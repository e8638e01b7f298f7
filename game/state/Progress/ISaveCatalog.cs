namespace Zaru.Numbo;

/// <summary>What the game knows exists, used to check ids read from a save file before anything looks them up.</summary>
public interface ISaveCatalog
{
    /// <summary>How many growth stages the plant has, or none when the game has no such plant.</summary>
    int? PlantStepCount(string plantId);

    /// <summary>The drawings a body part offers, first the default one; none when the game has no such part.</summary>
    IReadOnlyList<string>? PartSpriteIds(string partId);
}
