using Numbo.Game.State.Models;

namespace Numbo.Game.Playground.Garden;

/// <summary>
/// The garden's plant kinds: four little fruit trees, each a sprout, a sapling and a tree in blossom before it
/// carries fruit. The first stage is short so the child sees the seed come up while still playing; the rest take
/// minutes, and go on growing while the child is away.
/// </summary>
public static class GardenPlants
{
    public const string Folder = "playground/garden";
    public const string SuffixSeed = "seed";
    public const string SuffixFruit = "fruit";
    public const string SuffixRipe = "ripe";

    /// <summary>Stage drawings, in order of growth.</summary>
    static readonly string[] StageNames = ["sprout", "young", "bloom"];

    /// <summary>Each kind with the seconds of its three stages.</summary>
    static readonly (string Id, int[] Seconds)[] Kinds =
    [
        ("apple", [60, 600, 600]),
        ("pear", [60, 300, 600]),
        ("orange", [30, 90, 180]),
        ("plum", [120, 600, 1200]),
    ];

    /// <summary>A fresh copy of the configuration, as the progress store holds it.</summary>
    public static PlantConfig Config()
    {
        var config = new PlantConfig { resourcePath = Folder, suffixSeed = SuffixSeed, suffixFruit = SuffixFruit };
        foreach (var (id, seconds) in Kinds)
        {
            var model = new PlantModel { id = id, doneResourcePath = SuffixRipe };
            for (var i = 0; i < seconds.Length; i++)
                model.steps.Add(new PlantStepModel { resourcePath = StageNames[i], duration = seconds[i] });
            config.models.Add(model);
        }
        return config;
    }

    /// <summary>Every plant id, in display order.</summary>
    public static IEnumerable<string> Ids => Kinds.Select(k => k.Id);

    /// <summary>The drawing of a kind's fruit.</summary>
    public static string FruitPath(string plantId) => Folder + "/" + plantId + "_" + SuffixFruit;
}
