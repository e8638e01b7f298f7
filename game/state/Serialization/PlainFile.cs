namespace Numbo.Game.State.Serialization;

/// <summary>Reading a file the game did not write itself, without trusting what it claims to be or how large.</summary>
public static class PlainFile
{
    /// <summary>
    /// The bytes of a plain file of at most <paramref name="maxBytes"/>, or why not: a pipe, a device or a link to one
    /// is never opened (it could wait or read for ever), and a larger file is not read past the cap.
    /// </summary>
    public static (byte[]? Bytes, string? Problem) Read(string path, long maxBytes)
    {
        switch (SaveFileProbe.Of(path))
        {
            case SaveFileKind.Missing: return (null, "there is no such file");
            case SaveFileKind.Folder: return (null, "it is a folder");
            case SaveFileKind.NotAFile: return (null, "it is not a plain file (a named pipe, a device, or a link to a folder or to nothing)");
        }
        try
        {
            return ReadCapped(path, maxBytes) is { } bytes ? (bytes, null) : (null, $"it is larger than {maxBytes} bytes");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, e.Message);
        }
    }

    /// <summary>The file's bytes, or none when it holds more than the cap. Reads until the end, not to the size the file claims.</summary>
    public static byte[]? ReadCapped(string path, long maxBytes)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
        // Sized to what the file claims, so the usual read is one allocation; a file that holds more grows it.
        var buffer = new byte[(int)Math.Min(stream.Length, maxBytes + 1)];
        var total = 0;
        Span<byte> probe = stackalloc byte[1];
        while (true)
        {
            if (total == buffer.Length)
            {
                if (total > maxBytes) return null;
                if (stream.Read(probe) == 0) return buffer;
                Array.Resize(ref buffer, (int)Math.Min(Math.Max(2L * buffer.Length, 4096), maxBytes + 1));
                buffer[total++] = probe[0];
            }
            var read = stream.Read(buffer, total, buffer.Length - total);
            if (read == 0) break;
            total += read;
        }
        if (total > maxBytes) return null;
        Array.Resize(ref buffer, total);
        return buffer;
    }
}
