/*
 * Changes a label's color, or its alpha with the tint kept, and returns the same label for
 * chaining.
 */
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Framework.Core.Utils;

public static class TextExt
{
    public static TextLabel SetColor(this TextLabel label, Color c)
    {
        label.Color = c;
        return label;
    }

    public static TextLabel SetAlpha(this TextLabel label, float alpha)
    {
        label.Color = label.Color.WithAlpha(alpha);
        return label;
    }
}
