using SkiaSharp;
using Svg.Skia;

namespace Platform.Desktop;

/// <summary>Turns an SVG file into straight-alpha RGBA pixels at a chosen size.</summary>
public static class SvgRasterizer
{
    /// <summary>Pixels (RGBA, rows top to bottom) of the drawing scaled to fit width x height; null when the file cannot be drawn.</summary>
    public static byte[]? Rasterize(string svgFile, int width, int height)
    {
        using var svg = new SKSvg();
        if (svg.Load(svgFile) is not { } picture) return null;
        var viewBox = picture.CullRect;
        if (viewBox.Width <= 0 || viewBox.Height <= 0) return null;

        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(width / viewBox.Width, height / viewBox.Height);
            canvas.Translate(-viewBox.Left, -viewBox.Top);
            canvas.DrawPicture(picture);
        }
        return bitmap.Bytes;
    }
}
