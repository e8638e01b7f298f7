using Raylib_cs;

namespace Numbo.Platform.Desktop;

/// <summary>
/// The software renderer compiles a shader for each new way of drawing (texture format and filtering, blending) the
/// first time it draws so: on a computer that never ran the game, tens of milliseconds each, in the first frame.
/// While the window waits for the game to be made, it draws one tiny quad of each way the first frame will draw
/// (the drawings, bands and shapes, see <see cref="TextureCache.White"/>; the text, see
/// <see cref="FontAtlas.UploadTexture"/>) into the hidden window, which the first frame then clears and draws whole.
/// A compiled shader is kept on disk by the driver, so on later starts this costs little, and it is skipped once the
/// game is made.
/// </summary>
static unsafe class ShaderWarmUp
{
    public static void WhileWaiting(Task made)
    {
        if (made.IsCompleted) return;
        // A small white texture, set up as the drawings' own are.
        var drawings = TextureCache.NewWhite();
        Draw(drawings.Id);
        Raylib.UnloadTexture(drawings);
        if (made.IsCompleted) return;
        // The font's atlas as it goes up: one channel read as white, with smaller copies, a power of two each way.
        var text = new FontAtlas { BaseSize = 1, Width = 4, Height = 4, Mipmaps = 3, Glyphs = [], Recs = [], Pixels = new byte[4 * 4 + 2 * 2 + 1] }.UploadTexture();
        Draw(text.Id);
        Raylib.UnloadTexture(text);
    }

    /// <summary>One quad, a pixel across, with the texture; drawn at once, so the shader is compiled now.</summary>
    static void Draw(uint texture)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Rlgl.TexCoord2f(0, 0);
        Rlgl.Vertex2f(0, 0);
        Rlgl.TexCoord2f(0, 1);
        Rlgl.Vertex2f(0, 1);
        Rlgl.TexCoord2f(1, 1);
        Rlgl.Vertex2f(1, 1);
        Rlgl.TexCoord2f(1, 0);
        Rlgl.Vertex2f(1, 0);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
    }
}
