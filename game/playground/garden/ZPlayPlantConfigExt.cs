using Vexo;

namespace Zaru.Playable;

/// <summary>Finding a plant kind and the drawings of its seed, stages, ripe tree and fruit.</summary>
public static class ZPlayPlantConfigExt
{
    public static ZPlayPlantModel? GetModel(this ZPlayPlantConfig config, string? plantId)
    {
        if (string.IsNullOrWhiteSpace(plantId)) return null;
        foreach (var model in config.models)
            if (model is not null && model.id.CompareStandard(plantId)) return model;
        return null;
    }

    /// <summary>The stage at <paramref name="idx"/>, or none outside the list.</summary>
    public static ZPlayPlantStepModel? GetStepAt(this ZPlayPlantModel model, int idx) =>
        idx >= 0 && idx < model.steps.Count ? model.steps[idx] : null;

    public static int TotalDuration(this ZPlayPlantModel model) => model.steps.Sum(s => Math.Max(s.duration, 0));

    public static string SpritePath(this ZPlayPlantConfig config, string plantId, string suffix) =>
        config.resourcePath + "/" + plantId + "_" + suffix;

    public static string SeedPath(this ZPlayPlantConfig config, string plantId) => config.SpritePath(plantId, config.suffixSeed);

    public static string FruitPath(this ZPlayPlantConfig config, string plantId) => config.SpritePath(plantId, config.suffixFruit);
}
