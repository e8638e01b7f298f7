using Numbo.Platform.Core;

namespace Numbo.Platform.UI;

/// <summary>Fades and switches off taps for a whole UI subtree.</summary>
public sealed class UiGroup : Component
{
    public float Alpha { get; set; } = 1f;
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;
    public bool IgnoreParentGroups { get; set; }

    /// <summary>The product of the alphas of this object's groups, from it up to the canvas.</summary>
    public static float EffectiveAlpha(SceneObject o)
    {
        var alpha = 1f;
        for (var p = o; p is not null; p = p.Parent)
        {
            if (p.Get<UiGroup>() is not { } g || !g.Enabled) continue;
            alpha *= g.Alpha;
            if (g.IgnoreParentGroups) break;
        }
        return alpha;
    }

    /// <summary>Whether taps may reach <paramref name="o"/>: every group above it is interactable and blocks raycasts.</summary>
    public static bool AcceptsPointer(SceneObject o)
    {
        for (var p = o; p is not null; p = p.Parent)
        {
            if (p.Get<UiGroup>() is not { } g || !g.Enabled) continue;
            if (!g.Interactable || !g.BlocksRaycasts) return false;
            if (g.IgnoreParentGroups) break;
        }
        return true;
    }
}
