using System.Runtime.InteropServices;

namespace Numbo.Platform.Desktop;

/// <summary>
/// A drawing's pixels outside the collected heap, from the moment they are read or drawn until they are on the GPU,
/// then given back to the system at once. Arrays would stay until a full collection while the renderer's copies of
/// them took new memory beside them: a first frame held both. On Linux the memory is mapped for the buffer alone
/// (the C heap would keep what is freed, in the arena of whichever thread read it).
/// </summary>
public sealed unsafe partial class PixelBuffer : IDisposable
{
    byte* _data;
    readonly bool _mapped;

    public PixelBuffer(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(length);
        Length = length;
        if (OperatingSystem.IsLinux())
        {
            var at = Map(0, (nuint)length, ReadWrite, PrivateAnonymous, -1, 0);
            if (at != -1)
            {
                _data = (byte*)at;
                _mapped = true;
                return;
            }
        }
        _data = (byte*)NativeMemory.Alloc((nuint)length);
    }

    public int Length { get; }

    public byte* Data => _data != null ? _data : throw new ObjectDisposedException(nameof(PixelBuffer));

    public Span<byte> Span => new(Data, Length);

    public IntPtr Address => (IntPtr)Data;

    /// <summary>Frees the pixels; again is nothing.</summary>
    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    void Free()
    {
        if (_data == null) return;
        if (_mapped) Unmap((nint)_data, (nuint)Length);
        else NativeMemory.Free(_data);
        _data = null;
    }

    // A buffer dropped on a path that never reaches the GPU (a drawing of a scene already gone) is still freed.
    ~PixelBuffer() => Free();

    const int ReadWrite = 0x1 | 0x2, PrivateAnonymous = 0x02 | 0x20;

    [LibraryImport("libc.so.6", EntryPoint = "mmap")]
    private static partial nint Map(nint address, nuint length, int protection, int flags, int fd, nint offset);

    [LibraryImport("libc.so.6", EntryPoint = "munmap")]
    private static partial int Unmap(nint address, nuint length);
}
