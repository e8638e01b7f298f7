using Raylib_cs;
using Numbo.Platform.Core;

namespace Numbo.Platform.Desktop;

/// <summary>
/// A picture of the items that have stood still for a while and that nothing moving lies under, kept off screen.
/// Redrawing a changed part of the window then starts from a copy of that part instead of drawing the sky, the
/// hills and everything else that stands still again, layer by layer.
/// </summary>
sealed unsafe class BackgroundLayer : IDisposable
{
    RenderTexture2D _target;

    public static bool Available => Gl.BlitFramebuffer != null;

    /// <summary>Starts drawing into the layer (cleared by the caller), made the window's size.</summary>
    public void Begin(int width, int height)
    {
        if (_target.Id == 0 || _target.Texture.Width != width || _target.Texture.Height != height)
        {
            if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
            _target = ColourOnly(width, height);
        }
        Raylib.BeginTextureMode(_target);
    }

    /// <summary>
    /// A target of colour alone: the layer is drawn in two dimensions, so the depth buffer a render texture comes with
    /// would be memory (four bytes a pixel, the software renderer keeps it in main memory) that nothing reads.
    /// </summary>
    static RenderTexture2D ColourOnly(int width, int height)
    {
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        if (target.Id == 0) return Raylib.LoadRenderTexture(width, height);
        Rlgl.EnableFramebuffer(target.Id);
        target.Texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Rlgl.FramebufferAttach(target.Id, target.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(target.Id);
        Rlgl.DisableFramebuffer();
        if (complete) return target;
        Raylib.UnloadRenderTexture(target);
        return Raylib.LoadRenderTexture(width, height);
    }

    public void End() => Raylib.EndTextureMode();

    /// <summary>Copies one area of the layer into the window, pixel for pixel (origin bottom-left, as GL counts).</summary>
    public void CopyTo(Rect area)
    {
        Rlgl.DrawRenderBatchActive();
        int x0 = (int)area.X, y0 = (int)area.Y, x1 = (int)MathF.Ceiling(area.XMax), y1 = (int)MathF.Ceiling(area.YMax);
        Rlgl.BindFramebuffer(Gl.ReadFramebuffer, _target.Id);
        Rlgl.BindFramebuffer(Gl.DrawFramebuffer, 0);
        Gl.BlitFramebuffer(x0, y0, x1, y1, x0, y0, x1, y1, Gl.ColorBufferBit, Gl.Nearest);
        Rlgl.BindFramebuffer(Gl.ReadFramebuffer, 0);
    }

    public void Dispose()
    {
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        _target = default;
    }
}
