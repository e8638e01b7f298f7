using System.Runtime.InteropServices;

namespace Numbo.Platform.Desktop;

/// <summary>The few GL entry points the window library does not wrap, looked up in the system's GL library.</summary>
static unsafe class Gl
{
    public const int ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9;
    public const uint ColorBufferBit = 0x4000, Nearest = 0x2600;
    public const int Rgba = 0x1908, UnsignedByte = 0x1401;

    public static readonly delegate* unmanaged<int, int, int, int, int, int, byte*, void> ReadPixels =
        (delegate* unmanaged<int, int, int, int, int, int, byte*, void>)Find("glReadPixels");

    public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> BlitFramebuffer =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Find("glBlitFramebuffer");

    const int Texture2D = 0x0DE1, TextureSwizzleRgba = 0x8E46, One = 1, Red = 0x1903;

    static readonly delegate* unmanaged<int, uint, void> BindTexture = (delegate* unmanaged<int, uint, void>)Find("glBindTexture");

    static readonly delegate* unmanaged<int, int, int*, void> TexParameteriv = (delegate* unmanaged<int, int, int*, void>)Find("glTexParameteriv");

    /// <summary>Whether a one-channel texture can be read as white with that channel for alpha (GL 3.3's swizzle).</summary>
    public static bool CanSwizzle => BindTexture != null && TexParameteriv != null;

    /// <summary>Makes a one-channel texture read as white with its channel as alpha; leaves no texture bound.</summary>
    public static void ReadAsWhiteWithAlpha(uint texture)
    {
        var mask = stackalloc int[] { One, One, One, Red };
        BindTexture(Texture2D, texture);
        TexParameteriv(Texture2D, TextureSwizzleRgba, mask);
        BindTexture(Texture2D, 0);
    }

    static IntPtr Find(string name)
    {
        foreach (var library in new[] { "libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL" })
            if (NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, name, out var f))
                return f;
        return IntPtr.Zero;
    }
}
