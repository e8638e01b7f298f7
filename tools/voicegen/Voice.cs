using Numbo.Tools.AudioGen.Dsp;

namespace Numbo.Tools.VoiceGen;

/// <summary>
/// How one language is spoken: the synthesiser and its voice, and the sox effects that make it a child's tutor
/// (a little slower, a little higher, silence trimmed, a short breath of room at each end).
/// </summary>
public sealed record Voice(string Lang, string Synthesiser, string Package, string[] SoxEffects, Func<string, string, Command> Synthesise)
{
    /// <summary>Loudness of every line: between the effects (-14) and the music (-18), the same for all.</summary>
    public const double TargetLufs = -16;

    /// <summary>No sample above this after the loudness gain.</summary>
    public const double CeilingDb = -3;

    public const int SampleRate = 22050;

    /// <summary>Vorbis quality: about 32 kbit/s for a mono voice at 22 kHz, clear enough and small.</summary>
    public const string OggQuality = "0";

    /// <summary>Trim below 0.3 % of full scale (about -50 dBFS) at each end, then leave 50 ms before and 120 ms after.</summary>
    static readonly string[] Trim =
        ["silence", "1", "0.02", "0.3%", "reverse", "silence", "1", "0.02", "0.3%", "reverse", "rate", "-v", "22050", "pad", "0.05", "0.12"];

    /// <summary>What a clip depends on besides its words: when this changes every clip is made again.</summary>
    public string Recipe => $"{Synthesiser}|{string.Join(' ', SoxEffects)}|{TargetLufs}|{CeilingDb}|{OggQuality}";

    public static readonly IReadOnlyList<Voice> All =
    [
        // The HTS voice is the most natural English one Debian has; it has no rate setting, so sox slows it
        // (keeping the pitch) and lifts it by half a semitone (a bigger lift cost words in the recogniser; see the README).
        new("en", "festival 2.5, voice cmu_us_slt_arctic_hts", "festival festvox-us-slt-hts",
            ["highpass", "70", "tempo", "-s", "0.88", "pitch", "50", .. Trim],
            (textFile, wav) => new Command("text2wave", ["-eval", "(voice_cmu_us_slt_arctic_hts)", textFile, "-o", wav])),
        // Debian has no German voice for festival and no MBROLA voices: espeak-ng's German, with a female
        // variant, slowed a little, a little higher, with a longer pause between words.
        new("de", "espeak-ng 1.51, voice de+f2 (150 words/min, pitch 58, word gap 40 ms)", "espeak-ng",
            ["highpass", "70", .. Trim],
            (textFile, wav) => new Command("espeak-ng", ["-v", "de+f2", "-s", "150", "-p", "58", "-g", "4", "-f", textFile, "-w", wav])),
    ];

    public static Voice? For(string lang) => All.FirstOrDefault(v => v.Lang == lang);
}

/// <summary>A program and its arguments, run without a shell so no word of a line can become a command.</summary>
public sealed record Command(string Program, IReadOnlyList<string> Args);
