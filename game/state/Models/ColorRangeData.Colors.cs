using Numbo.Platform.Rendering;

namespace Numbo.Game.State.Models;

public partial class ColorRangeData
{
    /// <summary>The tint at <paramref name="t"/> along the range, clamped to its ends; alpha blends too.</summary>
    public Color GetColor(float t)
    {
        var c = float.IsNaN(t) ? 0f : Math.Clamp(t, 0f, 1f);
        return Color.LerpUnclamped(bottomLimit, topLimit, c);
    }
}
