using System.Text;
using Numbo.Tools.AudioGen.Dsp;
using Numbo.Game.UI.Voice;

namespace Numbo.Tools.VoiceGen;

/// <summary>
/// How one language is spoken: the synthesiser and its voice, and the sox effects that make it a child's tutor
/// (silence trimmed, a short breath of room at each end). <paramref name="SayWithTail"/>, where there is one, says
/// a line followed by a short carrier word and writes the segment times beside the sound, for a line whose
/// plain synthesis clips: the carrier is cut off again (see <see cref="ClipMaker"/>).
/// </summary>
public sealed record Voice(string Lang, string Synthesiser, string Package, string[] SoxEffects,
    Func<VoiceLine, string, string, Command> Synthesise, Func<VoiceLine, string, string, Command>? SayWithTail = null)
{
    /// <summary>Loudness of every line: between the effects (-14) and the music (-18), the same for all.</summary>
    public const double TargetLufs = -16;

    /// <summary>No sample above this after the loudness gain.</summary>
    public const double CeilingDb = -3;

    public const int SampleRate = 22050;

    /// <summary>Vorbis quality: about 64 kbit/s for a mono voice at 22 kHz; quality 0 cost words in the recogniser.</summary>
    public const string OggQuality = "4";

    /// <summary>The English voice's speed: a little slower than it speaks by itself.</summary>
    const double Speed = 0.88;

    /// <summary>
    /// The ordinal game's questions ("Who is third from the left?") come out of the English voice much quicker
    /// than its other lines (4.7 syllables a second against 3.4); at this speed they match them.
    /// </summary>
    const double QuestionSpeed = 0.65;

    const string OrdinalQuestion = "ordinal question";

    static double SpeedOf(VoiceLine line) => line.Source == OrdinalQuestion ? QuestionSpeed : Speed;

    /// <summary>
    /// Trim below 0.1 % of full scale (-60 dBFS) at each end, then leave 50 ms before and 120 ms after. Soft
    /// sounds at a word's edge ("f", "th", "s") lie under 0.3 %: trimmed there, a lone "fifth" lost both ends.
    /// </summary>
    static readonly string[] Trim =
        ["silence", "1", "0.02", "0.1%", "reverse", "silence", "1", "0.02", "0.1%", "reverse", "rate", "-v", "22050", "pad", "0.05", "0.12"];

    /// <summary>What a clip depends on besides its words: when this changes every clip is made again.</summary>
    public string Recipe => $"{Synthesiser}|{string.Join(' ', SoxEffects)}|{TargetLufs}|{CeilingDb}|{OggQuality}";

    /// <summary>The HTS voice, at the line's speed (the engine's own rate setting: no sox stretching).</summary>
    static string HtsVoice(VoiceLine line) => FormattableString.Invariant(
        $"(begin (voice_cmu_us_slt_arctic_hts) (set! hts_engine_params (list (car cmu_us_slt_arctic_hts::hts_engine_params) '(\"-r\" {SpeedOf(line)}))))");

    static string SchemeString(string text) => "\"" + text.Replace("\\", "\\\\").Replace("\"", "\\\"") + "\"";

    public static readonly IReadOnlyList<Voice> All =
    [
        // The HTS voice is the most natural English one Debian has, at its own pitch: a lift of half a semitone cost
        // words in the recogniser (see the README). It clips on a lone "fifth" (its filter flares on the last sound
        // before the pause), but not with a word after it, so such a line is said with "uh" after it and cut.
        new("en", FormattableString.Invariant($"festival 2.5, voice cmu_us_slt_arctic_hts, speed {Speed} (questions {QuestionSpeed})"), "festival festvox-us-slt-hts",
            ["highpass", "70", .. Trim],
            (line, textFile, wav) => new Command("text2wave", ["-eval", HtsVoice(line), textFile, "-o", wav]),
            (line, wav, segments) => new Command("festival", ["-b", HtsVoice(line),
                $"(begin (set! u (SynthText {SchemeString(line.Text + " uh")})) (utt.save.segs u {SchemeString(segments)}) (utt.save.wave u {SchemeString(wav)}))"])),
        // Debian has no German, French or Spanish voice for festival and no MBROLA voices (the MBROLA voices
        // espeak-ng lists need packages Debian does not carry): espeak-ng's own voices, as below.
        Espeak("de", "de"),
        Espeak("fr", "fr"),
        Espeak("es", "es"),
        // Italian has festival voices: the female diphone voice of the Italian lexicon, which reads its text as
        // Latin-1, a little slower than it speaks by itself.
        new("it", FormattableString.Invariant($"festival 2.5, voice lp_diphone, durations x{ItalianStretch}"), "festival festvox-italp16k festlex-ifd",
            ["highpass", "70", .. Trim],
            (_, textFile, wav) => new Command("text2wave", ["-eval", FormattableString.Invariant($"(begin (voice_lp_diphone) (Parameter.set 'Duration_Stretch {ItalianStretch}))"), textFile, "-o", wav]))
        { TextEncoding = Encoding.Latin1 },
        // Portuguese as Brazil speaks it (the texts are written so), and Dutch: espeak-ng again.
        Espeak("pt", "pt-br"),
        Espeak("nl", "nl"),
    ];

    const double ItalianStretch = 1.15;

    /// <summary>How the line is written for the synthesiser to read.</summary>
    public Encoding TextEncoding { get; init; } = new UTF8Encoding(false);

    /// <summary>
    /// An espeak-ng voice at a pace for small children: its female variant, slowed a little (150 words a minute),
    /// a little higher (pitch 58), with a longer pause between words (40 ms).
    /// </summary>
    static Voice Espeak(string lang, string voice) =>
        new(lang, $"espeak-ng 1.51, voice {voice}+f2 (150 words/min, pitch 58, word gap 40 ms)", "espeak-ng",
            ["highpass", "70", .. Trim],
            (_, textFile, wav) => new Command("espeak-ng", ["-v", voice + "+f2", "-s", "150", "-p", "58", "-g", "4", "-f", textFile, "-w", wav]));

    public static Voice? For(string lang) => All.FirstOrDefault(v => v.Lang == lang);
}

/// <summary>A program and its arguments, run without a shell so no word of a line can become a command.</summary>
public sealed record Command(string Program, IReadOnlyList<string> Args);
