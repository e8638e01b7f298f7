using System.Numerics;
using System.Text;
using Raylib_cs;
using Numbo.Platform.Core;
using Numbo.Platform.Rendering;
using Numbo.Platform.UI;

namespace Numbo.Platform.Desktop;

/// <summary>
/// Draws a label's laid-out lines with the game's font: each run in its colour, with the label's outline
/// around it when it has one (drawn from the font's distance field, see <see cref="OutlineFont"/>). The lines come from the label, which lays them out only when they change, and
/// each run's text is encoded for the font library into one buffer kept for the next, so text allocates nothing as it is drawn.
/// </summary>
sealed class TextDrawing(FontSet fonts)
{
    /// <summary>The run being drawn, as zero-terminated UTF-8.</summary>
    byte[] _encoded = new byte[256];

    /// <summary>
    /// The screen pixels a label may touch: its box and any line reaching past it, with room for the outline and
    /// for accents and tails above and below the line.
    /// </summary>
    public Rect Bounds(in DrawItem item)
    {
        var label = item.Text!;
        var lines = label.Layout(fonts);
        var box = item.LocalRect;
        var size = label.FontSize;
        var total = lines.Count * size * 1.15f;
        var widest = 0f;
        for (var i = 0; i < lines.Count; i++) widest = MathF.Max(widest, lines[i].Width);
        var x0 = label.Align switch
        {
            TextAlign.Left => box.X,
            TextAlign.Right => box.XMax - widest,
            _ => box.Center.X - widest / 2f,
        };
        var top = label.VerticalAlign switch
        {
            TextVerticalAlign.Top => box.YMax,
            TextVerticalAlign.Bottom => box.Y + total,
            _ => box.Center.Y + total / 2f,
        };
        var margin = label.OutlineWidth + size * 0.3f;
        var text = Rect.FromMinMax(new Vector2(x0 - margin, top - total - margin), new Vector2(x0 + widest + margin, top + margin));
        return text.Encapsulate(box).Transformed(item.ToScreen);
    }

    public void Draw(in DrawItem item, int windowHeight)
    {
        var label = item.Text!;
        var m = item.ToScreen;
        var scale = new Vector2(m.M11, m.M12).Length();
        if (scale <= 0) return;
        var rotation = -MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI;
        var size = label.FontSize;
        var lineHeight = size * 1.15f;
        var lines = label.Layout(fonts);
        var box = item.LocalRect;
        var total = lines.Count * lineHeight;
        var top = label.VerticalAlign switch
        {
            TextVerticalAlign.Top => box.YMax,
            TextVerticalAlign.Bottom => box.Y + total,
            _ => box.Center.Y + total / 2f,
        };
        var alpha = item.Alpha / MathF.Max(label.Color.A, 1e-6f);
        var px = size * scale;
        var outlined = label.OutlineColor.A > 0 && label.OutlineWidth > 0;
        var outline = RaylibRenderer.ToRaylib(label.OutlineColor.WithAlpha(label.OutlineColor.A * alpha));
        // Outlined text from the font's distance field, letter and outline in one pass; stamped copies until it is made.
        var field = outlined && px >= OutlineFont.FromPixels && fonts.Outline.IsReady ? fonts.Outline : null;

        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var x = label.Align switch
            {
                TextAlign.Left => box.X,
                TextAlign.Right => box.XMax - line.Width,
                _ => box.Center.X - line.Width / 2f,
            };
            var y = top - i * lineHeight - (lineHeight - size) / 2f;
            for (var r = 0; r < line.Runs.Count; r++)
            {
                var run = line.Runs[r];
                var screen = Vector2.Transform(new Vector2(x, y), m);
                var origin = new Vector2(screen.X, windowHeight - screen.Y);
                var text = Encoded(run.Chars.Span);
                var fill = RaylibRenderer.ToRaylib(run.Color.WithAlpha(run.Color.A * alpha));
                if (field is not null) field.Draw(text, origin, px, rotation, fill, outline, label.OutlineWidth * scale);
                else
                {
                    if (outlined) DrawOutline(text, origin, px, rotation, outline, label.OutlineWidth * scale);
                    DrawRun(text, origin, px, rotation, fill);
                }
                x += r < line.RunWidths.Count ? line.RunWidths[r] : fonts.Width(run.Chars.Span, size);
            }
        }
    }

    /// <summary>
    /// The outline as copies of the run behind it, in rings out to the outline's width, at most three pixels apart
    /// between rings and two and a half along each: solid up to the letter and round at its corners. A single ring of
    /// eight copies leaves gaps on a wide outline, which show as ghost letters around big numerals.
    /// </summary>
    void DrawOutline(byte[] text, Vector2 origin, float px, float rotation, Raylib_cs.Color color, float width)
    {
        var rings = Math.Max(1, (int)MathF.Ceiling(width / 3f));
        for (var ring = 1; ring <= rings; ring++)
        {
            var radius = width * ring / rings;
            var copies = Math.Clamp((int)MathF.Ceiling(MathF.Tau * radius / 2.5f), 8, 32);
            // Each ring turned half a step from the one inside it, so their copies fill each other's gaps.
            var turn = ring % 2 * 0.5f;
            for (var k = 0; k < copies; k++)
            {
                var angle = (k + turn) * MathF.Tau / copies;
                DrawRun(text, origin + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius, px, rotation, color);
            }
        }
    }

    unsafe void DrawRun(byte[] text, Vector2 origin, float px, float rotation, Raylib_cs.Color color)
    {
        fixed (byte* p = text)
            Raylib.DrawTextPro(fonts.Font, (sbyte*)p, origin, Vector2.Zero, rotation, px, px * FontSet.Spacing, color);
    }

    byte[] Encoded(ReadOnlySpan<char> text)
    {
        var length = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (_encoded.Length < length) _encoded = new byte[Math.Max(length, _encoded.Length * 2)];
        _encoded[Encoding.UTF8.GetBytes(text, _encoded)] = 0;
        return _encoded;
    }
}
