namespace Numbo.Platform.Desktop;

/// <summary>
/// Tells whether the window still holds last frame's pixels when a new frame begins, which drawing only what
/// changed depends on. Software renderers keep one back buffer; many graphics cards swap between two or three.
/// At the end of every frame the lowest bits of the top-left pixel are set to a frame counter (a change of one
/// step in one pixel, which nobody sees); at the start of the next, the pixel must still carry it. Where the GL
/// library cannot be asked, the answer is always no, and every frame is drawn whole.
/// </summary>
sealed unsafe class BackBufferCheck
{
    readonly delegate* unmanaged<int, int, int, int, int, int, byte*, void> _readPixels = Gl.ReadPixels;
    byte _counter;
    uint _expected;
    bool _marked;
    int _height;

    /// <summary>
    /// Whether the back buffer is the one the last frame was drawn into, with its pixels. After a change of height
    /// the stamped pixel lies elsewhere (or outside a smaller window, where reading it would crash the driver): no.
    /// </summary>
    public bool Kept(int height)
    {
        if (!_marked || _readPixels == null || height != _height) return false;
        return (Read() & 0xFFFFFF) == _expected;
    }

    /// <summary>Stamps the frame just drawn; call after drawing, before the buffers swap.</summary>
    public void Mark(int height)
    {
        if (_readPixels == null || height <= 0) return;
        _height = height;
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        var pixel = Read();
        _counter = (byte)((_counter + 1) & 7);
        // One bit of the counter in the lowest bit of each colour.
        var c = (uint)_counter;
        var r = (byte)((pixel & 0xFE) | (c & 1));
        var g = (byte)(((pixel >> 8) & 0xFE) | ((c >> 1) & 1));
        var b = (byte)(((pixel >> 16) & 0xFE) | ((c >> 2) & 1));
        // Opaque, so blended as everything else is (one compiled shader for all) it sets the pixel exactly.
        Raylib_cs.Raylib.DrawRectangle(0, 0, 1, 1, new Raylib_cs.Color(r, g, b, (byte)255));
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        _expected = (uint)(r | (g << 8) | (b << 16));
        _marked = true;
    }

    /// <summary>The top-left pixel as 0xAABBGGRR.</summary>
    uint Read()
    {
        uint pixel = 0;
        _readPixels(0, _height - 1, 1, 1, Gl.Rgba, Gl.UnsignedByte, (byte*)&pixel);
        return pixel;
    }
}
