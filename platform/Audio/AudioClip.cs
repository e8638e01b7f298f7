namespace Platform.Audio;

/// <summary>A sound file by resource path; the device decodes it when first played.</summary>
public sealed class AudioClip(string path, string filePath, float duration)
{
    public string Path { get; } = path;
    public string FilePath { get; } = filePath;

    /// <summary>Length in seconds, read from the file's header (0 when unknown).</summary>
    public float Duration { get; } = duration;

    public string Name => System.IO.Path.GetFileName(Path);

    /// <summary>Duration of a PCM WAV file from its header; 0 for anything else.</summary>
    public static float ReadWavDuration(string filePath)
    {
        try
        {
            using var f = File.OpenRead(filePath);
            using var r = new BinaryReader(f);
            if (new string(r.ReadChars(4)) != "RIFF") return 0;
            r.ReadInt32();
            if (new string(r.ReadChars(4)) != "WAVE") return 0;
            int byteRate = 0;
            while (f.Position + 8 <= f.Length)
            {
                var id = new string(r.ReadChars(4));
                var size = r.ReadInt32();
                if (id == "fmt ")
                {
                    r.ReadInt16(); r.ReadInt16(); r.ReadInt32();
                    byteRate = r.ReadInt32();
                    f.Seek(size - 12, SeekOrigin.Current);
                }
                else if (id == "data")
                {
                    return byteRate > 0 ? (float)size / byteRate : 0;
                }
                else f.Seek(size + (size & 1), SeekOrigin.Current);
            }
        }
        catch (Exception e) when (e is IOException or EndOfStreamException or UnauthorizedAccessException) { }
        return 0;
    }

    public override string ToString() => $"AudioClip {Path}";
}
