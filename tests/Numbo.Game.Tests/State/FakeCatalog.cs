using Numbo.Game.State.Progress;

namespace Numbo.Game.Tests.State;

/// <summary>A small game: one plant with three stages and two body parts.</summary>
public sealed class FakeCatalog : ISaveCatalog
{
    public bool ChecksPlants => true;
    public bool ChecksParts => true;

    public int? PlantStepCount(string plantId) => plantId == "carrot" ? 3 : null;

    public IReadOnlyList<string>? PartSpriteIds(string partId) => partId switch
    {
        "body" => ["a", "b"],
        "hair" => ["a"],
        _ => null,
    };
}
