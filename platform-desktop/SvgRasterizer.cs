using SkiaSharp;
using Svg.Skia;

namespace Platform.Desktop;

/// <summary>Turns an SVG file into straight-alpha RGBA pixels at a chosen size.</summary>
public static class SvgRasterizer
{
    /// <summary>Pixels (RGBA, rows top to bottom) of the drawing scaled to fit width x height; null when the file cannot be drawn.</summary>
    public static unsafe byte[]? Rasterize(string svgFile, int width, int height)
    {
        using var svg = new SKSvg();
        if (svg.Load(svgFile) is not { } picture) return null;
        var viewBox = picture.CullRect;
        if (viewBox.Width <= 0 || viewBox.Height <= 0) return null;

        // Drawn straight into the array that is returned, uploaded and kept on disk: no copy in between.
        var pixels = GC.AllocateUninitializedArray<byte>(width * height * 4);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        fixed (byte* data = pixels)
        {
            using var bitmap = new SKBitmap();
            if (!bitmap.InstallPixels(info, (IntPtr)data, info.RowBytes)) return null;
            using var canvas = new SKCanvas(bitmap);
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(width / viewBox.Width, height / viewBox.Height);
            canvas.Translate(-viewBox.Left, -viewBox.Top);
            canvas.DrawPicture(picture);
            canvas.Flush();
        }
        return pixels;
    }
}
