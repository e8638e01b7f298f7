using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;

namespace Numbo.Tools.AudioGen.Dsp;

/// <summary>
/// Writes mono 22050 Hz samples as an Ogg Vorbis file through oggenc (Debian: vorbis-tools). The stream's serial
/// number comes from a name, so the same samples give the same bytes every time; the file is written beside its
/// place first, so a stopped run leaves no half file.
/// </summary>
public static class OggVorbis
{
    public static bool IsInstalled => (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => File.Exists(Path.Combine(d, "oggenc")));

    public static void Write(string oggPath, double[] samples, string quality, string serialName)
    {
        var wav = oggPath + ".wav.tmp";
        var tmp = oggPath + ".tmp";
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(oggPath))!);
        try
        {
            WavFile.Write(wav, samples);
            Encode(wav, tmp, quality, serialName);
            File.Move(tmp, oggPath, overwrite: true);
        }
        finally
        {
            File.Delete(wav);
            File.Delete(tmp);
        }
    }

    /// <summary>Encodes a WAV file already written.</summary>
    public static void Encode(string wavPath, string oggPath, string quality, string serialName)
    {
        var info = new ProcessStartInfo("oggenc") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var arg in new[] { "-Q", "-q", quality, "-s", Serial(serialName).ToString(), "-o", oggPath, wavPath }) info.ArgumentList.Add(arg);
        using var process = Process.Start(info) ?? throw new InvalidOperationException("cannot start oggenc");
        var stderr = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"oggenc failed ({process.ExitCode}): {stderr.Result.Trim()}");
    }

    static int Serial(string name) => BitConverter.ToInt32(SHA256.HashData(Encoding.UTF8.GetBytes(name)), 0) & int.MaxValue;
}
