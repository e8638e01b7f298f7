using Numbo.Game.State.Progress;

namespace Numbo.Game.Characters.Parts;

/// <summary>
/// How a part's drawing is named among the resources: part, drawing, then the side for hands and feet, then
/// the size suffix ("hand_a_l_sm"), inside the configured folder. Resource paths always join with "/".
/// </summary>
public static class PartSpritePath
{
    /// <summary>"body_b", "foot_a_r", "foot_a_r_sm".</summary>
    public static string Name(string partId, string spriteId, string? sideId = null, string? suffix = null)
    {
        var name = partId + "_" + spriteId;
        if (!string.IsNullOrEmpty(sideId)) name += "_" + sideId;
        if (!string.IsNullOrEmpty(suffix)) name += suffix;
        return name;
    }

    public static string Join(string? folder, string name)
    {
        var f = (folder ?? "").TrimEnd('/');
        return f.Length == 0 ? name : f + "/" + name;
    }

    /// <summary>An id that may become part of a resource name: not empty, no separators, no "..".</summary>
    public static bool IsSafeId(string? id) => !string.IsNullOrWhiteSpace(id) && SaveIds.IsPathSafe(id);
}
