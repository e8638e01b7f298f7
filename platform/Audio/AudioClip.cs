namespace Numbo.Platform.Audio;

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

    /// <summary>Duration of an Ogg Vorbis file: the last page's sample position over the rate in the first header; 0 when unreadable.</summary>
    public static float ReadOggDuration(string filePath)
    {
        try
        {
            var bytes = File.ReadAllBytes(filePath);
            // First page: 27 bytes of header, the segment table, then the identification packet ("\x01vorbis").
            if (bytes.Length < 58 || !IsPage(bytes, 0)) return 0;
            var packet = 27 + bytes[26];
            if (packet + 16 > bytes.Length || bytes[packet] != 1 || System.Text.Encoding.ASCII.GetString(bytes, packet + 1, 6) != "vorbis") return 0;
            var rate = BitConverter.ToInt32(bytes, packet + 12);
            if (rate <= 0) return 0;
            for (var at = bytes.Length - 27; at >= 0; at--)
            {
                if (!IsPage(bytes, at)) continue;
                var samples = BitConverter.ToInt64(bytes, at + 6);
                return samples > 0 ? (float)((double)samples / rate) : 0;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return 0;
    }

    /// <summary>The length of a sound file of either kind the game ships.</summary>
    public static float ReadDuration(string filePath) =>
        filePath.EndsWith(".ogg", StringComparison.OrdinalIgnoreCase) ? ReadOggDuration(filePath) : ReadWavDuration(filePath);

    static bool IsPage(byte[] b, int at) => b[at] == 'O' && b[at + 1] == 'g' && b[at + 2] == 'g' && b[at + 3] == 'S';

    public override string ToString() => $"AudioClip {Path}";
}
