using Numbo.Game.Characters.Parts;
using Numbo.Game.State.Progress;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Game.State.Models;

public partial class BuilderConfig
{
    /// <summary>The selection model of the record's part, or none.</summary>
    public CharPartSelectionModel? GetPartModel(CharacterPartModel? partModel) => partModel is null ? null : GetPartModel(partModel.id);

    public CharPartSelectionModel? GetPartModel(string? partId)
    {
        if (string.IsNullOrEmpty(partId)) return null;
        foreach (var model in partModels)
            if (model is not null && model.id == partId) return model;
        return null;
    }

    /// <summary>The badge icon of a part for the builder's buttons, or none for an unsafe or missing id.</summary>
    public Sprite? GetMainPartIconSprite(CharacterPartModel model) =>
        SaveIds.IsPathSafe(model.id) && model.id.Length > 0 ? Runtime.Current.Resources.Load<Sprite>(PartSpritePath.Join(partIconPath, model.id)) : null;

    /// <summary>The tint of a part: white when the part is unknown, never tinted, or its colour names no range.</summary>
    public Color GetPartColor(string id, ColorModel? cm)
    {
        var model = GetPartModel(id);
        if (model is null || model.colors.Count == 0) return Color.White;
        return model.GetColor(cm);
    }
}
