using System.Text;

namespace Zaru.Numbo.AudioGen.Dsp;

/// <summary>Writes 16-bit PCM mono WAV files, the plainest format the game's audio loader reads.</summary>
public static class WavFile
{
    public static byte[] Encode(double[] samples)
    {
        int dataBytes = samples.Length * 2;
        using var stream = new MemoryStream(44 + dataBytes);
        using (var w = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true))
        {
            w.Write("RIFF"u8);
            w.Write(36 + dataBytes);
            w.Write("WAVE"u8);
            w.Write("fmt "u8);
            w.Write(16);
            w.Write((short)1);
            w.Write((short)1);
            w.Write(AudioFormat.SampleRate);
            w.Write(AudioFormat.SampleRate * 2);
            w.Write((short)2);
            w.Write((short)16);
            w.Write("data"u8);
            w.Write(dataBytes);
            foreach (double s in samples)
                w.Write((short)Math.Clamp(Math.Round(s * 32767.0), -32767, 32767));
        }
        return stream.ToArray();
    }

    public static void Write(string path, double[] samples)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Encode(samples));
    }
}
