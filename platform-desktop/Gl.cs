using System.Runtime.InteropServices;

namespace Platform.Desktop;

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

    static IntPtr Find(string name)
    {
        foreach (var library in new[] { "libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL" })
            if (NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, name, out var f))
                return f;
        return IntPtr.Zero;
    }
}
