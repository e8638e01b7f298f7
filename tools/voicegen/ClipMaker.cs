using System.Diagnostics;
using System.Text;
using Numbo.Framework.Core.Utils;
using Numbo.Game.UI.Voice;
using Numbo.Platform.Input;
using Numbo.Tools.AudioGen.Dsp;

namespace Numbo.Tools.VoiceGen;

/// <summary>Speaks one line into an OGG clip: synthesise, shape with sox, set its loudness, encode.</summary>
public static class ClipMaker
{
    const double FadeSeconds = 0.005;

    /// <summary>Writes the clip for line to oggPath (through a temporary file, so a stopped run leaves no half clip).</summary>
    public static void Make(VoiceLine line, Voice voice, string oggPath)
    {
        var work = Directory.CreateTempSubdirectory("voicegen-");
        try
        {
            var textFile = Path.Combine(work.FullName, "line.txt");
            var raw = Path.Combine(work.FullName, "raw.wav");
            var shaped = Path.Combine(work.FullName, "shaped.wav");
            var level = Path.Combine(work.FullName, "level.wav");
            File.WriteAllText(textFile, line.Text + "\n", voice.TextEncoding);
            try { Run(voice.Synthesise(line, textFile, raw)); }
            catch (InvalidOperationException e)
            {
                // A voice is a package of its own, which the check for the programs cannot see.
                throw new InvalidOperationException($"the {voice.Lang} voice did not speak; is it installed (apt-get install -y {voice.Package})? {e.Message}", e);
            }
            if (!File.Exists(raw)) throw new InvalidOperationException($"the {voice.Lang} voice made no sound; apt-get install -y {voice.Package}");
            if (voice.SayWithTail is { } tail && Clips(raw))
            {
                var segments = Path.Combine(work.FullName, "segments.txt");
                var whole = Path.Combine(work.FullName, "tail.wav");
                Run(tail(line, whole, segments));
                Run(new Command("sox", [whole, raw, "trim", "0", TailStart(segments)]));
                if (Clips(raw)) throw new InvalidDataException($"the voice clips on \"{line.Text}\" even with a word after it");
            }
            // -G: sox lowers its input where an effect would otherwise clip.
            Run(new Command("sox", ["-D", "-G", raw, "-b", "16", "-c", "1", shaped, .. voice.SoxEffects]));
            var (samples, rate) = WavFile.Read(shaped);
            if (rate != Voice.SampleRate) throw new InvalidDataException($"sox gave {rate} Hz, not {Voice.SampleRate}");
            WavFile.Write(level, Level(samples, rate));
            var tmp = oggPath + ".tmp";
            Directory.CreateDirectory(Path.GetDirectoryName(oggPath)!);
            OggVorbis.Encode(level, tmp, Voice.OggQuality, line.Lang + "/" + line.Key);
            File.Move(tmp, oggPath, overwrite: true);
        }
        finally
        {
            work.Delete(recursive: true);
        }
    }

    /// <summary>Whether the synthesiser's own output reaches full scale anywhere (more than a stray sample).</summary>
    static bool Clips(string wav) => WavFile.Read(wav).Samples.Count(x => Math.Abs(x) >= 32767 / 32768.0) > 1;

    /// <summary>
    /// Where the carrier word starts, from festival's segment list ("end-time 100 phone" a line): the end of the
    /// segment before the last sounded one, the carrier's single vowel.
    /// </summary>
    static string TailStart(string segmentsFile)
    {
        var ends = File.ReadLines(segmentsFile).Select(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Where(f => f.Length == 3).Select(f => (End: f[0], Phone: f[2])).ToList();
        var last = ends.FindLastIndex(s => s.Phone != "pau");
        if (last < 1) throw new InvalidDataException($"no segments to cut at in {segmentsFile}");
        return ends[last - 1].End;
    }

    /// <summary>The line's loudness set to the target, peaks held under the ceiling, the ends faded so nothing clicks.</summary>
    static double[] Level(double[] x, int rate)
    {
        var gain = Loudness.FromDb(Voice.TargetLufs - Loudness.Lufs(x, rate));
        var y = Limiter.Apply(x, gain, Loudness.FromDb(Voice.CeilingDb));
        var fade = Math.Min((int)(FadeSeconds * rate), y.Length / 2);
        for (var i = 0; i < fade; i++)
        {
            var g = (double)i / fade;
            y[i] *= g;
            y[^(i + 1)] *= g;
        }
        return y;
    }

    public static string Run(Command command)
    {
        var info = new ProcessStartInfo(command.Program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in command.Args) info.ArgumentList.Add(arg);
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"cannot start {command.Program}");
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{command.Program} failed ({process.ExitCode}): {stderr.Result.Trim()}");
        return stdout;
    }

    public static bool IsInstalled(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => File.Exists(Path.Combine(dir, program)));
}
