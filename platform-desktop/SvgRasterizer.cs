using SkiaSharp;
using Svg.Skia;

namespace Numbo.Platform.Desktop;

/// <summary>Turns an SVG file into straight-alpha RGBA pixels at a chosen size.</summary>
public static class SvgRasterizer
{
    /// <summary>
    /// Draws a small SVG of the shapes the game's drawings use and throws the pixels away: the first drawing of a
    /// run pays for loading and compiling the SVG library, and this lets that happen while the window opens.
    /// </summary>
    public static void WarmUp()
    {
        const string Sample = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 64 64'>"
            + "<defs><linearGradient id='g' x1='0' y1='0' x2='0' y2='1'><stop offset='0' stop-color='#fff'/><stop offset='1' stop-color='#8cf'/></linearGradient></defs>"
            + "<g opacity='0.9'><path d='M8,32 C8,12 56,12 56,32 Q56,52 32,56 L8,40 Z' fill='url(#g)' stroke='#2b2340' stroke-width='4' stroke-linejoin='round'/>"
            + "<circle cx='24' cy='28' r='6' fill='#2b2340'/><ellipse cx='40' cy='28' rx='5' ry='6' fill='#fff'/><rect x='20' y='40' width='24' height='8' rx='4' fill='#f66'/></g></svg>";
        try
        {
            using var svg = new SKSvg();
            using var stream = new MemoryStream(System.Text.Encoding.UTF8.GetBytes(Sample));
            if (svg.Load(stream) is not { } picture) return;
            using var bitmap = new SKBitmap(new SKImageInfo(32, 32, SKColorType.Rgba8888, SKAlphaType.Unpremul));
            using var canvas = new SKCanvas(bitmap);
            canvas.Scale(0.5f);
            canvas.DrawPicture(picture);
        }
        catch (Exception e) when (e is not OutOfMemoryException) { } // only a head start; the real drawings report their own faults
    }

    /// <summary>Pixels (RGBA, rows top to bottom) of the drawing scaled to fit width x height; null when the file cannot be drawn.</summary>
    public static PixelBuffer? Rasterize(string svgFile, int width, int height)
    {
        using var svg = new SKSvg();
        if (svg.Load(svgFile) is not { } picture) return null;
        var viewBox = picture.CullRect;
        if (viewBox.Width <= 0 || viewBox.Height <= 0) return null;

        // Drawn straight into the buffer that is returned, uploaded and kept on disk: no copy in between.
        var pixels = new PixelBuffer(width * height * 4);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using (var bitmap = new SKBitmap())
        {
            if (!bitmap.InstallPixels(info, pixels.Address, info.RowBytes))
            {
                pixels.Dispose();
                return null;
            }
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
