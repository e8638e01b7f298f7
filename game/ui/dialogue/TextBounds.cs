/*
 * Measures the laid-out lines, caps their size at the label's box, places the result by the
 * label's alignment and carries it through its transform into world space.
 */
using Numbo.Platform.Core;
using Numbo.Platform.UI;

namespace Numbo.Game.UI.Dialogue;

/// <summary>Where a label's letters are in the world: its box narrowed to the width of its text.</summary>
public static class TextBounds
{
    public static Rect World(TextLabel label, ITextMeasurer measure)
    {
        var box = label.Box;
        var lines = label.Layout(measure);
        var width = MathF.Min(lines.Count == 0 ? 0f : lines.Max(l => l.Width), box.Width);
        // No lines still count as one, so an empty label keeps a height at zero width; two lines
        // at size 0.6 give 2 * 0.6 * 1.2 = 1.44 before the cap.
        var height = MathF.Min(MathF.Max(lines.Count, 1) * label.FontSize * 1.2f, box.Height);
        var x = label.Align switch
        {
            TextAlign.Left => box.X,
            TextAlign.Right => box.XMax - width,
            _ => box.Center.X - width / 2f,
        };
        var y = label.VerticalAlign switch
        {
            TextVerticalAlign.Top => box.YMax - height,
            TextVerticalAlign.Bottom => box.Y,
            _ => box.Center.Y - height / 2f,
        };
        return new Rect(x, y, width, height).Transformed(label.Transform.LocalToWorld);
    }
}
