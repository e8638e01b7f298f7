using System.Numerics;
using Numbo.Framework.Core.Utils;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;

namespace Numbo.Framework.Tween.Motion;

/// <summary>One piece of the moving sky: a few clouds or hills that scroll together.</summary>
public class ScrollingGroup : Component
{
    public EndlessScroller? Controller;

    /// <summary>Scene data: the sprites whose boxes give the group its size.</summary>
    public List<SpriteView> rendererBounds = [];

    /// <summary>Scene data: where the group sits relative to the end of the one before it.</summary>
    public Vector2 offset;

    public Vector2 Size => SpriteRendererExtensions.MaxBounds(rendererBounds).Size;

    public Rect Bounds => SpriteRendererExtensions.MaxBounds(rendererBounds);

    public bool IsVisibleFrom(Camera2D camera)
    {
        foreach (var sr in rendererBounds)
        {
            if (sr.IsVisibleFrom(camera)) return true;
        }
        return false;
    }
}
