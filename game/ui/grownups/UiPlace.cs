using System.Numerics;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Game.UI.Grownups;

/// <summary>The grown-ups' pages lay themselves out from their top-left corner, in canvas units, as the window changes.</summary>
static class UiPlace
{
    /// <summary>A rect pinned by its top-left corner at (x, y) below its parent's top-left corner.</summary>
    public static UiRect TopLeft(SceneObject obj)
    {
        var rect = obj.Get<UiRect>() ?? obj.Add<UiRect>();
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0f, 1f);
        return rect;
    }

    public static void Set(UiRect rect, float x, float y, float width, float height)
    {
        rect.AnchoredPosition = new Vector2(x, -y);
        rect.SizeDelta = new Vector2(MathF.Max(width, 0f), MathF.Max(height, 0f));
    }

    public static TextLabel Text(SceneObject parent, string name, float fontSize, TextAlign align = TextAlign.Left)
    {
        var obj = new SceneObject(name, parent);
        TopLeft(obj);
        var label = obj.Add<TextLabel>();
        label.FontSize = fontSize;
        label.Color = Art.Palette.Ink;
        label.Align = align;
        label.Wrap = false;
        return label;
    }

    /// <summary>A flat rounded shape that catches no taps.</summary>
    public static UiImage Shape(SceneObject parent, string name, Color color, float radius)
    {
        var obj = new SceneObject(name, parent);
        TopLeft(obj);
        var image = obj.Add<UiImage>();
        image.Color = color;
        image.CornerRadius = radius;
        image.RaycastTarget = false;
        return image;
    }
}
