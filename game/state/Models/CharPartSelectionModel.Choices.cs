using Numbo.Framework.Core.Utils;
using Numbo.Platform.Rendering;

namespace Numbo.Game.State.Models;

public partial class CharPartSelectionModel
{
    /// <summary>The colour range with this id (exactly), or none.</summary>
    public ColorRangeData? GetRangeData(string? id)
    {
        if (string.IsNullOrEmpty(id)) return null;
        foreach (var range in colors)
            if (range is not null && range.id == id) return range;
        return null;
    }

    /// <summary>The tint at <paramref name="value"/> in the named range; white when the part has no such range.</summary>
    public Color GetColor(string? id, float value) => GetRangeData(id)?.GetColor(value) ?? Color.White;

    public Color GetColor(ColorModel? cm) => cm is null ? Color.White : GetColor(cm.id, cm.value);

    /// <summary>A fresh pick of a random range, or none for a part that is never tinted.</summary>
    public ColorModel? GetRandomColor(Random? random = null)
    {
        var usable = colors.FindAll(c => c is not null);
        return usable.Count == 0 ? null : new ColorModel(usable[(random ?? MathExtensions.GetRandom()).Next(usable.Count)]);
    }

    public ColorModel? GetFirstColorOrDefault() => colors.Find(c => c is not null) is { } first ? new ColorModel(first) : null;

    /// <summary>
    /// The drawing to show for a saved id: the id itself when this part offers it, else the part's first
    /// drawing. Saved ids become resource paths, so nothing outside the offered list gets through.
    /// </summary>
    public string? ResolveSpriteId(string? spriteId)
    {
        if (!string.IsNullOrEmpty(spriteId) && path.Contains(spriteId)) return spriteId;
        return path.Find(p => !string.IsNullOrEmpty(p));
    }
}
