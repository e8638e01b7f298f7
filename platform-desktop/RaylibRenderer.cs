using System.Numerics;
using Platform.Rendering;
using Platform.UI;
using Raylib_cs;
using PColor = Platform.Rendering.Color;
using RColor = Raylib_cs.Color;

namespace Platform.Desktop;

/// <summary>
/// Draws a frame's <see cref="RenderList"/>: textured quads through their matrices, bands of colour for
/// backdrops that are gradients, rectangles, text. Drawings the frame shows for the first time are rasterised
/// together, on every core, before anything is drawn.
/// </summary>
public sealed class RaylibRenderer(TextureCache textures, FontSet fonts)
{
    int _height;
    readonly TextDrawing _text = new(fonts);

    public void Draw(RenderList list, int width, int height)
    {
        _height = height;
        textures.BeginFrame();
        foreach (var item in list.Items)
            if (item.Sprite is { IsVerticalGradient: false } sprite && item.Kind is DrawKind.Sprite or DrawKind.Particle)
                textures.Want(sprite, Corners(item).Pixels);
        textures.LoadWanted();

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

    /// <summary>A sprite's corners on screen (top-left, bottom-left, bottom-right, top-right) and its longer side in pixels.</summary>
    static (Vector2 A, Vector2 B, Vector2 C, Vector2 D, float Pixels) Corners(in DrawItem item)
    {
        var r = item.LocalRect;
        var m = item.ToScreen;
        var a = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        var b = Vector2.Transform(new Vector2(r.X, r.Y), m);
        var c = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
        var d = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        return (a, b, c, d, MathF.Max(Vector2.Distance(a, d), Vector2.Distance(a, b)));
    }

    void DrawSprite(in DrawItem item)
    {
        var (a, b, c, d, pixels) = Corners(item);
        if (pixels < 0.5f || item.Sprite is null) return;
        var left = ToRaylib(item.Color * item.MaterialLeft);
        var right = ToRaylib(item.Color * item.MaterialRight);
        if (item.Sprite.IsVerticalGradient)
        {
            DrawGradient(item, a, b, c, d, left, right);
            return;
        }
        if (textures.Get(item.Sprite, pixels) is not { } texture) return;

        float u0 = item.FlipX ? 1 : 0, u1 = 1 - u0, v0 = item.FlipY ? 1 : 0, v1 = 1 - v0;
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Vertex(a, u0, v0, left);
        Vertex(b, u0, v1, left);
        Vertex(c, u1, v1, right);
        Vertex(d, u1, v0, right);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// A backdrop that only changes colour from top to bottom, drawn as bands of plain colour between samples of
    /// its middle column: the same picture for a fraction of the work of a screen-sized texture.
    /// </summary>
    void DrawGradient(in DrawItem item, Vector2 a, Vector2 b, Vector2 c, Vector2 d, RColor left, RColor right)
    {
        if (textures.Gradient(item.Sprite!) is not { } column) return;
        var flip = item.FlipY;
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin((int)DrawMode.Quads);
        // Edge rows first and last, then a band between each pair of sample centres.
        var n = column.Length;
        for (var i = -1; i < n; i++)
        {
            var t0 = i < 0 ? 0f : (i + 0.5f) / n;
            var t1 = i == n - 1 ? 1f : (i + 1.5f) / n;
            var top = column[Math.Max(i, 0)];
            var bottom = column[Math.Min(i + 1, n - 1)];
            if (flip) (t0, t1) = (1 - t0, 1 - t1);
            var l0 = Vector2.Lerp(a, b, t0); var l1 = Vector2.Lerp(a, b, t1);
            var r0 = Vector2.Lerp(d, c, t0); var r1 = Vector2.Lerp(d, c, t1);
            Vertex(l0, 0, 0, Multiply(top, left));
            Vertex(l1, 0, 0, Multiply(bottom, left));
            Vertex(r1, 0, 0, Multiply(bottom, right));
            Vertex(r0, 0, 0, Multiply(top, right));
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static RColor Multiply(RColor a, RColor b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));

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

    void DrawText(in DrawItem item) => _text.Draw(item, _height);

    internal static RColor ToRaylib(PColor c) => new(c.R8, c.G8, c.B8, c.A8);
}
