using Numbo.Framework.Core.Utils;
using Numbo.Game.State.Models;

namespace Numbo.Game.Playground.Garden;

/// <summary>Finding a plant kind and the drawings of its seed, stages, ripe tree and fruit.</summary>
public static class PlantConfigExtensions
{
    public static PlantModel? GetModel(this PlantConfig config, string? plantId)
    {
        if (string.IsNullOrWhiteSpace(plantId)) return null;
        foreach (var model in config.models)
            if (model is not null && model.id.CompareStandard(plantId)) return model;
        return null;
    }

    /// <summary>The stage at <paramref name="idx"/>, or none outside the list.</summary>
    public static PlantStepModel? GetStepAt(this PlantModel model, int idx) =>
        idx >= 0 && idx < model.steps.Count ? model.steps[idx] : null;

    public static int TotalDuration(this PlantModel model) => model.steps.Sum(s => Math.Max(s.duration, 0));

    public static string SpritePath(this PlantConfig config, string plantId, string suffix) =>
        config.resourcePath + "/" + plantId + "_" + suffix;

    public static string SeedPath(this PlantConfig config, string plantId) => config.SpritePath(plantId, config.suffixSeed);

    public static string FruitPath(this PlantConfig config, string plantId) => config.SpritePath(plantId, config.suffixFruit);
}
