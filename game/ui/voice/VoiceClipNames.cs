using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Numbo.Game.Minigames.Compare;
using Numbo.Game.UI.Dialogue;

namespace Numbo.Game.UI.Voice;

/// <summary>
/// How a spoken clip is named. A sentence's clip is named by what it says (a short hash of the words, tags
/// and line breaks left out), so a line a writer changes asks for a new clip instead of playing the old one;
/// numbers and ordinal words are named by their value. Clips live in "audio/voice/LANG/".
/// </summary>
public static partial class VoiceClipNames
{
    public const string Folder = "audio/voice";

    /// <summary>
    /// Every number from 0 to this one is said aloud in every language: the largest a level may show, the more or
    /// less game's balloons at its top level (the counting and block games stay within 20).
    /// </summary>
    public const int MaxNumber = CompareGameQuestions.MaxNumber;

    /// <summary>Ordinal words are said from "first" up to this one (the longest line-up has eight).</summary>
    public const int MaxOrdinal = 10;

    public static string NumberKey(int n) => "num_" + n.ToString(CultureInfo.InvariantCulture);

    public static string OrdinalKey(int n) => "ord_" + n.ToString(CultureInfo.InvariantCulture);

    /// <summary>The clip of a sentence: "line_" and twelve hex digits of the hash of its spoken words.</summary>
    public static string SentenceKey(string spoken)
    {
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(spoken));
        return "line_" + Convert.ToHexStringLower(hash)[..12];
    }

    /// <summary>The clip of a tutor's chunk: its lines said one after the other.</summary>
    public static string ChunkKey(DialogueChunkModel chunk) => SentenceKey(SpokenText(chunk));

    public static string SpokenText(DialogueChunkModel chunk) => SpokenText(chunk.texts.Select(t => t.text));

    /// <summary>The words of some lines as the voice says them: colour tags and line breaks out, one space between words.</summary>
    public static string SpokenText(IEnumerable<string?> lines)
    {
        var joined = string.Join(" ", lines.Select(l => Tag().Replace(l ?? "", "")));
        return Spaces().Replace(joined, " ").Trim();
    }

    /// <summary>The resource path of a clip ("audio/voice/en/num_7").</summary>
    public static string ClipPath(string lang, string key) => Folder + "/" + lang + "/" + key;

    [GeneratedRegex("<[^<>]*>")]
    private static partial Regex Tag();

    [GeneratedRegex(@"\s+")]
    private static partial Regex Spaces();
}
