using System.Numerics;
using Numbo.Platform.UI;

namespace Numbo.Framework.Core.Utils;

public static class RectTransformExtensions
{
    public static UiRect SetPosition(this UiRect rect, Vector2 anchored)
    {
        rect.AnchoredPosition = anchored;
        return rect;
    }

    public static UiRect SetSize(this UiRect rect, Vector2 size)
    {
        rect.Size = size;
        return rect;
    }

    /// <summary>0 sets the width, 1 the height.</summary>
    public static UiRect SetOneOfSize(this UiRect rect, int axis, float value)
    {
        if (axis == 0) rect.Width = value;
        else rect.Height = value;
        return rect;
    }

    /// <summary>Shrinks both sides in proportion when the larger one is above maxSize, so it equals maxSize.</summary>
    public static UiRect SetMaxSize(this UiRect rect, float maxSize)
    {
        rect.Size = FitMaxSize(rect.Size, maxSize);
        return rect;
    }

    public static Vector2 FitMaxSize(Vector2 size, float maxSize)
    {
        var larger = MathF.Max(size.X, size.Y);
        return larger > maxSize && larger > 0f ? size * (maxSize / larger) : size;
    }

    /// <summary>Whether a screen point (pixels) lies inside the rect.</summary>
    public static bool IsPointInRect(this UiRect rect, Vector2 screenPoint) => rect.ContainsScreenPoint(screenPoint);
}
