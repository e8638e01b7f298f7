/*
 * Converts between samples in -1..1 and RIFF WAVE bytes. Write builds the whole file in memory
 * through Encode, with a 44-byte header at AudioFormat.SampleRate. ReadChannels walks the chunks
 * until it meets the data chunk, relying on the fmt chunk before it for channel count and rate,
 * and Read keeps just the first channel. Both directions use 32767 as full scale, so samples
 * already rounded by Mastering.Quantise survive the round trip unchanged.
 */
using System.Text;

namespace Numbo.Tools.AudioGen.Dsp;

/// <summary>Writes (and reads back, for measuring) 16-bit PCM mono WAV files, the plainest format the game's audio loader reads.</summary>
public static class WavFile
{
    public static byte[] Encode(double[] samples)
    {
        int dataBytes = samples.Length * 2;
        using var stream = new MemoryStream(44 + dataBytes);
        using (var w = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true))
        {
            w.Write("RIFF"u8);
            // The RIFF size counts what follows this field: the other 36 header bytes plus the
            // samples, so one second gives 36 + 44100 = 44136.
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
            // Clamping before the cast holds a sample beyond full scale at the limit: 1.2 becomes
            // 32767 instead of wrapping to a negative value.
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

    /// <summary>Reads a 16-bit PCM WAV (first channel only) as samples in -1..1, for measuring.</summary>
    public static (double[] Samples, int SampleRate) Read(string path)
    {
        var (channels, rate) = ReadChannels(path);
        return (channels[0], rate);
    }

    /// <summary>Reads every channel of a 16-bit PCM WAV as samples in -1..1 (a recording is usually stereo).</summary>
    public static (double[][] Channels, int SampleRate) ReadChannels(string path)
    {
        using var r = new BinaryReader(File.OpenRead(path), Encoding.ASCII);
        if (Encoding.ASCII.GetString(r.ReadBytes(4)) != "RIFF")
            throw new InvalidDataException($"{path}: not a RIFF file");
        r.ReadInt32();
        if (Encoding.ASCII.GetString(r.ReadBytes(4)) != "WAVE")
            throw new InvalidDataException($"{path}: not a WAVE file");
        int channels = 1, rate = 0, bits = 0;
        while (r.BaseStream.Position < r.BaseStream.Length)
        {
            string chunk = Encoding.ASCII.GetString(r.ReadBytes(4));
            int size = r.ReadInt32();
            if (chunk == "fmt ")
            {
                short format = r.ReadInt16();
                channels = r.ReadInt16();
                rate = r.ReadInt32();
                r.ReadInt32();
                r.ReadInt16();
                bits = r.ReadInt16();
                // A fmt chunk may be longer than the 16 bytes read so far; skipping the rest lands
                // on the next chunk.
                r.ReadBytes(size - 16);
                if (format != 1 || bits != 16 || channels < 1)
                    throw new InvalidDataException($"{path}: only 16-bit PCM is read");
            }
            else if (chunk == "data")
            {
                // A recorder stopped mid-way may leave the size unset or too large: read what is there.
                long available = r.BaseStream.Length - r.BaseStream.Position;
                // A frame is one 16-bit value per channel, so 10 bytes of stereo give 10 / 4 = 2
                // frames and the incomplete tail is dropped. A size of zero or less counts as
                // unset and takes all the remaining bytes.
                int frames = (int)(Math.Min(size is > 0 ? size : long.MaxValue, available) / (2 * channels));
                var samples = new double[channels][];
                for (int c = 0; c < channels; c++)
                    samples[c] = new double[frames];
                for (int i = 0; i < frames; i++)
                    for (int c = 0; c < channels; c++)
                        samples[c][i] = r.ReadInt16() / 32767.0;
                return (samples, rate);
            }
            else
            {
                // RIFF pads chunks to an even length, so a size of 5 skips 6 bytes.
                r.ReadBytes(size + (size & 1));
            }
        }
        throw new InvalidDataException($"{path}: no data chunk");
    }
}
