using System.Numerics;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Framework.Core.Utils;

public static class SpriteRendererExtensions
{
    public static SpriteView SetColor(this SpriteView sr, Color c)
    {
        sr.Color = c;
        return sr;
    }

    /// <summary>Changes only the alpha, keeping the tint.</summary>
    public static SpriteView SetAlpha(this SpriteView sr, float alpha)
    {
        sr.Color = sr.Color.WithAlpha(alpha);
        return sr;
    }

    public static SpriteView SetSprite(this SpriteView sr, Sprite? sprite)
    {
        sr.Sprite = sprite;
        return sr;
    }

    public static SpriteView SetSortingOrder(this SpriteView sr, int order)
    {
        sr.SortingOrder = order;
        return sr;
    }

    public static Vector2 BoundsSize(this SpriteView sr) => sr.WorldBounds.Size;

    /// <summary>Whether the world point lies on the sprite's box.</summary>
    public static bool Contains(this SpriteView sr, Vector2 point) => sr.WorldBounds.Contains(point);

    /// <summary>Whether any of the sprites (only active ones, if asked) holds the point.</summary>
    public static bool Contains(IReadOnlyList<SpriteView>? renderers, Vector2 point, bool shouldActive)
    {
        if (renderers is null) return false;
        foreach (var sr in renderers)
        {
            if (sr is null || sr.SceneObject.IsDestroyed) continue;
            if (shouldActive && !sr.SceneObject.ActiveInHierarchy) continue;
            if (sr.Contains(point)) return true;
        }
        return false;
    }

    /// <summary>Whether the sprite's box overlaps what the camera shows.</summary>
    public static bool IsVisibleFrom(this SpriteView sr, Camera2D camera) => sr.WorldBounds.Overlaps(camera.WorldView);

    /// <summary>
    /// The smallest box around the world boxes of all the sprites, used as the size of a group (a bubble, a
    /// train, a character). It grows from the first sprite's box, so it does not depend on where the group
    /// stands; no sprites give an empty box at the origin.
    /// </summary>
    public static Rect MaxBounds(IReadOnlyList<SpriteView>? renderers)
    {
        if (renderers is null || renderers.Count == 0) return default;
        var box = renderers[0].WorldBounds;
        for (var i = 1; i < renderers.Count; i++) box = box.Encapsulate(renderers[i].WorldBounds);
        return box;
    }
}
