using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Framework.Core.Utils;

public static class ImageExtensions
{
    public static UiImage SetColor(this UiImage img, Color c)
    {
        img.Color = c;
        return img;
    }

    public static UiImage SetAlpha(this UiImage img, float alpha)
    {
        img.Color = img.Color.WithAlpha(alpha);
        return img;
    }

    public static UiImage SetSprite(this UiImage img, Sprite? sprite)
    {
        img.Sprite = sprite;
        return img;
    }

    /// <summary>The drawing's own size (its SVG size in UI units), shrunk so its larger side is at most maxSize.</summary>
    public static UiImage SetMaxSize(this UiImage img, float maxSize)
    {
        if (img.Sprite is { } sprite && img.Transform.Rect is { } rect)
            rect.Size = RectTransformExtensions.FitMaxSize(sprite.ViewBoxSize, maxSize);
        return img;
    }
}
