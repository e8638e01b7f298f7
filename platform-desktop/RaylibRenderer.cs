using System.Numerics;
using Platform.Rendering;
using Platform.UI;
using Raylib_cs;
using PColor = Platform.Rendering.Color;
using RColor = Raylib_cs.Color;

namespace Platform.Desktop;

/// <summary>Draws a frame's <see cref="RenderList"/>: textured quads through their matrices, rectangles, text.</summary>
public sealed class RaylibRenderer(TextureCache textures, FontSet fonts)
{
    int _height;

    /// <summary>Real pixels per window unit: 2 on a screen at 200 %, so drawings are rasterised at the size they really show.</summary>
    public float PixelDensity { get; set; } = 1f;

    public void Draw(RenderList list, int width, int height)
    {
        _height = height;
        textures.BeginFrame();
        Raylib.ClearBackground(ToRaylib(list.Background));
        foreach (var item in list.Items)
        {
            var clipped = item.Clip is { } clip && BeginClip(clip);
            switch (item.Kind)
            {
                case DrawKind.Sprite: DrawSprite(item); break;
                case DrawKind.Rectangle: DrawRectangle(item); break;
                case DrawKind.Text: DrawText(item); break;
                case DrawKind.Particle: DrawParticle(item); break;
            }
            if (clipped) { Rlgl.DrawRenderBatchActive(); Raylib.EndScissorMode(); }
        }
    }

    bool BeginClip(Rect clip)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginScissorMode((int)clip.X, (int)(_height - clip.YMax), (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));
        return true;
    }

    Vector2 ToWindow(Vector2 screen) => new(screen.X, _height - screen.Y);

    void DrawSprite(in DrawItem item)
    {
        var r = item.LocalRect;
        var m = item.ToScreen;
        var a = Vector2.Transform(new Vector2(r.X, r.YMax), m);   // top-left
        var b = Vector2.Transform(new Vector2(r.X, r.Y), m);      // bottom-left
        var c = Vector2.Transform(new Vector2(r.XMax, r.Y), m);   // bottom-right
        var d = Vector2.Transform(new Vector2(r.XMax, r.YMax), m); // top-right
        var pixels = MathF.Max(Vector2.Distance(a, d), Vector2.Distance(a, b));
        if (pixels < 0.5f || item.Sprite is null) return;
        if (textures.Get(item.Sprite, pixels * PixelDensity) is not { } texture) return;

        float u0 = item.FlipX ? 1 : 0, u1 = 1 - u0, v0 = item.FlipY ? 1 : 0, v1 = 1 - v0;
        var left = ToRaylib(item.Color * item.MaterialLeft);
        var right = ToRaylib(item.Color * item.MaterialRight);

        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Vertex(a, u0, v0, left);
        Vertex(b, u0, v1, left);
        Vertex(c, u1, v1, right);
        Vertex(d, u1, v0, right);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A particle is its sprite, or a round dot of its colour when it has none.</summary>
    void DrawParticle(in DrawItem item)
    {
        if (item.Sprite is not null)
        {
            DrawSprite(item);
            return;
        }
        var centre = ToWindow(Vector2.Transform(item.LocalRect.Center, item.ToScreen));
        var radius = item.LocalRect.Width / 2f * new Vector2(item.ToScreen.M11, item.ToScreen.M12).Length();
        if (radius >= 0.5f) Raylib.DrawCircleV(centre, radius, ToRaylib(item.Color));
    }

    void Vertex(Vector2 screen, float u, float v, RColor color)
    {
        var p = ToWindow(screen);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    void DrawRectangle(in DrawItem item)
    {
        var bounds = item.ScreenBounds;
        var rect = new Rectangle(bounds.X, _height - bounds.YMax, bounds.Width, bounds.Height);
        var color = ToRaylib(item.Color * item.MaterialLeft);
        if (item.CornerRadius <= 0)
        {
            Raylib.DrawRectangleRec(rect, color);
            return;
        }
        var scale = new Vector2(item.ToScreen.M11, item.ToScreen.M12).Length();
        var radius = item.CornerRadius * scale;
        var roundness = Math.Clamp(2f * radius / MathF.Max(1f, MathF.Min(rect.Width, rect.Height)), 0f, 1f);
        Raylib.DrawRectangleRounded(rect, roundness, 12, color);
    }

    void DrawText(in DrawItem item)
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
            foreach (var run in line.Runs)
            {
                var origin = ToWindow(Vector2.Transform(new Vector2(x, y), m));
                var px = size * scale;
                var color = run.Color.WithAlpha(run.Color.A * alpha);
                if (label.OutlineColor.A > 0 && label.OutlineWidth > 0)
                    DrawOutline(run.Text, origin, px, rotation, label.OutlineColor.WithAlpha(label.OutlineColor.A * alpha), label.OutlineWidth * scale);
                Raylib.DrawTextPro(fonts.Font, run.Text, origin, Vector2.Zero, rotation, px, px * FontSet.Spacing, ToRaylib(color));
                x += fonts.Width(run.Text, size);
            }
        }
    }

    void DrawOutline(string text, Vector2 origin, float px, float rotation, PColor color, float width)
    {
        var c = ToRaylib(color);
        for (var k = 0; k < 8; k++)
        {
            var angle = k * MathF.PI / 4f;
            var offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * width;
            Raylib.DrawTextPro(fonts.Font, text, origin + offset, Vector2.Zero, rotation, px, px * FontSet.Spacing, c);
        }
    }

    static RColor ToRaylib(PColor c) => new(c.R8, c.G8, c.B8, c.A8);
}
