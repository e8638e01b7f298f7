/*
 * Measures the voice clips under a Resources folder and prints a Markdown table with a row per
 * clip, then one summary line per language. Run takes the lines from VoiceCatalog.Scan, has sox
 * decode each clip to a temporary WAV, and reads length, loudness and peak from that copy. For
 * English clips, where the recogniser is present, Words brings the expected and the heard text to
 * the same form and Distance counts the edits between them. The clips themselves are only read.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Numbo.Framework.Core.Utils;
using Numbo.Game.UI.Voice;
using Numbo.Tools.AudioGen.Dsp;

namespace Numbo.Tools.VoiceGen;

/// <summary>
/// Figures of the committed clips, per language: duration against the length of the words, loudness and peak,
/// and where a recogniser is installed (pocketsphinx with its US English model) the clip recognised back to
/// text and the word error rate against what it should say.
/// </summary>
public static partial class Measure
{
    const string Model = "/usr/share/pocketsphinx/model/en-us";

    /// <summary>
    /// Program calls this before its check for installed programs, so a missing sox or clip shows
    /// up here as an exception that ends the run.
    /// </summary>
    public static int Run(string resources)
    {
        var lines = VoiceCatalog.Scan(resources);
        var canRecognise = ClipMaker.IsInstalled("pocketsphinx_continuous") && Directory.Exists(Model);
        var rows = new List<string>();
        Console.WriteLine("| clip | words | seconds | s per letter | LUFS | peak dBFS | heard (en) | WER |");
        Console.WriteLine("|---|---|---:|---:|---:|---:|---|---:|");
        foreach (var group in lines.GroupBy(l => l.Lang))
        {
            // The pace is of the sentences and words: a number is written in a digit or two and said in many letters.
            double seconds = 0, letters = 0, errors = 0, words = 0, numberSeconds = 0, numbers = 0;
            var lufs = new List<double>();
            foreach (var line in group)
            {
                var wav = Path.GetTempFileName() + ".wav";
                try
                {
                    // Resampled to 16 kHz, the rate the recogniser's model expects; loudness and
                    // peak are therefore those of this copy, not of the clip at its own rate.
                    ClipMaker.Run(new Command("sox", [Path.Combine(resources, line.ClipPath + ".ogg"), "-b", "16", "-r", "16000", wav]));
                    var (x, rate) = WavFile.Read(wav);
                    var len = (double)x.Length / rate;
                    var loud = Loudness.Lufs(x, rate);
                    if (line.Source == VoiceCatalog.NumberSource)
                    {
                        numberSeconds += len;
                        numbers++;
                    }
                    else
                    {
                        seconds += len;
                        letters += line.Text.Count(char.IsLetterOrDigit);
                    }
                    lufs.Add(loud);
                    string heard = "", wer = "";
                    if (canRecognise && line.Lang == "en")
                    {
                        heard = ClipMaker.Run(new Command("pocketsphinx_continuous",
                            ["-infile", wav, "-hmm", Model + "/en-us", "-lm", Model + "/en-us.lm.bin", "-dict", Model + "/cmudict-en-us.dict", "-logfn", "/dev/null"])).Trim();
                        var refWords = Words(line.Text);
                        var e = Distance(refWords, Words(heard));
                        errors += e;
                        words += refWords.Length;
                        // One wrong word in a line of four gives 0.25; extra heard words count
                        // too, so the rate can pass 1.
                        wer = (e / (double)refWords.Length).ToString("0.00", CultureInfo.InvariantCulture);
                    }
                    Console.WriteLine(FormattableString.Invariant(
                        $"| {line.Lang}/{line.Key} | {line.Text} | {len:0.00} | {len / Math.Max(1, line.Text.Count(char.IsLetterOrDigit)):0.000} | {loud:0.0} | {Loudness.PeakDb(x):0.0} | {heard} | {wer} |"));
                }
                finally
                {
                    File.Delete(wav);
                }
            }
            // The language's error rate is total edits over total words, so long lines weigh more
            // than in a mean of the clips' rates. GroupBy yields no empty group, so Min and Max
            // have a value.
            rows.Add(FormattableString.Invariant(
                $"{group.Key}: {group.Count()} clips, {seconds + numberSeconds:0.0} s, {seconds / letters:0.000} s per letter (numbers left out), {numbers:0} numbers of {numberSeconds / Math.Max(1, numbers):0.00} s on average, loudness {lufs.Min():0.0} to {lufs.Max():0.0} LUFS")
                + (words > 0 ? FormattableString.Invariant($", word error rate {errors / words:0.00} ({errors:0} of {words:0} words)") : ", no recogniser for this language"));
        }
        Console.WriteLine();
        foreach (var row in rows) Console.WriteLine(row);
        return 0;
    }

    static readonly string[] Small =
        ["zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine", "ten", "eleven", "twelve", "thirteen", "fourteen", "fifteen", "sixteen", "seventeen", "eighteen", "nineteen", "twenty"];

    /// <summary>
    /// Indexed by the tens digit; the first two stay empty because Small answers for everything up
    /// to twenty.
    /// </summary>
    static readonly string[] Tens = ["", "", "twenty", "thirty", "forty", "fifty", "sixty", "seventy", "eighty", "ninety"];

    /// <summary>
    /// Holds for 0 to 99: 42 gives "forty two", 30 just "thirty", and 100 would index past Tens,
    /// which is why Words checks first.
    /// </summary>
    static string Spelled(int n) => n < Small.Length ? Small[n] : Tens[n / 10] + (n % 10 == 0 ? "" : " " + Small[n % 10]);

    /// <summary>Lower-case words, digits spelled out as the recogniser writes them.</summary>
    static string[] Words(string text)
    {
        // The added spaces part a number from letters touching it; numbers of 100 and up stay as
        // digits.
        var spelled = Digits().Replace(text, m => int.TryParse(m.Value, out var n) && n < 100 ? " " + Spelled(n) + " " : m.Value);
        return [.. NotWord().Split(spelled.ToLowerInvariant()).Where(w => w.Length > 0)];
    }

    /// <summary>Word-level edit distance: substitutions, insertions and deletions.</summary>
    static int Distance(string[] a, string[] b)
    {
        // d[i, j] is the fewest edits turning the first i words of a into the first j of b: "three
        // red apples" against "tree apples" ends at 2, one substitution and one deletion.
        var d = new int[a.Length + 1, b.Length + 1];
        for (var i = 0; i <= a.Length; i++) d[i, 0] = i;
        for (var j = 0; j <= b.Length; j++) d[0, j] = j;
        for (var i = 1; i <= a.Length; i++)
            for (var j = 1; j <= b.Length; j++)
                d[i, j] = Math.Min(Math.Min(d[i - 1, j] + 1, d[i, j - 1] + 1), d[i - 1, j - 1] + (a[i - 1] == b[j - 1] ? 0 : 1));
        return d[a.Length, b.Length];
    }

    [GeneratedRegex(@"\d+")]
    private static partial Regex Digits();

    /// <summary>
    /// Lists lower-case letters only, so text must be lowered before the split; the apostrophe
    /// keeps "let's" one word.
    /// </summary>
    [GeneratedRegex(@"[^a-z0-9'äöüß]+")]
    private static partial Regex NotWord();
}
